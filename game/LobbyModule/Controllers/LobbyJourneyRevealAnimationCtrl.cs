/*
 * Lays the veil over the page named by LobbyJourneyReveal, then clears it in the steps that
 * animationPattern yields, playing puffs for each step's cells. OnCreated prepares what every run
 * shares: the alpha texture, a copy of the material that carries it, and the four corner colours.
 * A cell's index leads to its row and column, and these to both its texel and its puff's colour. A
 * run ends with LobbyJourneyRevealComplete after a delay, as does a page that cannot show the
 * veil.
 */
using Ironfern.AudioModule;
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.Game.VFX;
using Ironfern.UiModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>
/// Uncovers the next journey's first page: a four-coloured veil over it dissolves cell by cell, each cell in a puff of its colour.
/// The veil is masked by a texture of one texel per cell, whose row 0 is the bottom one.
/// </summary>
public sealed class LobbyJourneyRevealAnimationCtrl : Behaviour
{
    const string AlphaMap = "_AlphaMap";
    const string TopLeft = "_TopLeft";
    const string TopRight = "_TopRight";
    const string BottomLeft = "_BottomLeft";
    const string BottomRight = "_BottomRight";

    /// <summary>
    /// Side of the square grid. The texture is created with it in OnCreated, so a later change
    /// would leave indices and texels out of step.
    /// </summary>
    public int gridSize = 10;
    public required BaseGridAnimation animationPattern;
    public float delayPerStep = 0.1f;
    public EndlessScrollGridItemCtrl? testGridItemCtrl;
    public required Material revealGradientMaterial;
    public float gradientRevealOpacity = 0.75f;
    public float gradientRevealOpacityDuration = 1;
    public float initialDelay;

    /// <summary>Gives the puffs and the carousel's glide time to end before the lobby moves on.</summary>
    public float completionEventDelay = 1;

    public TweenableRectTransformCtrl? tempPageScrollTest;

    Texture? _alphaTexture;
    Material? _materialInstance;

    /// <summary>Top left, top right, bottom left, bottom right.</summary>
    Color[] _gradientColors = new Color[4];

    readonly List<Routine> routines = [];

    public void TestPageRevealAnimation()
    {
        if (testGridItemCtrl is not null) PlayJourneyRevealAnimation(testGridItemCtrl);
        tempPageScrollTest?.TweenAnchoredPositionIn();
    }

    /// <summary>
    /// In a grid of 10, index 23 is row 2, column 3; index 0 is the bottom left cell.
    /// </summary>
    public (int Row, int Col) GetRowCol(int index) => (index / gridSize, index % gridSize);

    /// <param name="row">Counted from the bottom.</param>
    public Color GetGradientColorAtRowCol(int row, int col)
    {
        // Dividing by the last index puts the edge cells exactly on 0 and 1: of 10 columns, column
        // 9 gives 1 and column 3 gives 0.33. The lower limit of 1 keeps a one-cell grid from
        // dividing by 0.
        var last = Math.Max(1, gridSize - 1);
        var (u, v) = (Maths.Clamp01((float)col / last), Maths.Clamp01((float)row / last));
        // Blends along the bottom and top edges first, then between the two by height, so cell (0,
        // 0) gets the pure bottom left colour.
        var bottom = Color.Lerp(_gradientColors[2], _gradientColors[3], u);
        var top = Color.Lerp(_gradientColors[0], _gradientColors[1], u);
        return Color.Lerp(bottom, top, v);
    }

    /// <summary>Does not apply the texture, so that a step's texels are uploaded together.</summary>
    public void SetAlphaTexturePixel(int index, float value)
    {
        if (_alphaTexture is null)
        {
            Log.Error("[SetAlphaTexturePixels] -> _alphaTexture is null");
            return;
        }

        var (row, col) = GetRowCol(index);
        // The column is x and the row is y, hence the swapped order. Only alpha matters here: 1
        // keeps the veil over the cell, 0 clears it.
        _alphaTexture.SetPixel(col, row, new Color(0, 0, 0, value));
    }

    public void ClearAlphaTexturePixels(IEnumerable<int> indices)
    {
        foreach (var index in indices) SetAlphaTexturePixel(index, 0);
        ApplyAlphaTexture();
    }

    public void SetAllAlphaTexturePixels(float value)
    {
        for (var index = 0; index < gridSize * gridSize; index++) SetAlphaTexturePixel(index, value);
        ApplyAlphaTexture();
    }

    public void SetAlphaTextureFullyOpaque() => SetAllAlphaTexturePixels(1);

    /// <summary>Changed texels show in the next drawing; the material is given the texture again in case it was replaced.</summary>
    public void ApplyAlphaTexture()
    {
        if (_alphaTexture is not null) _materialInstance?.Set(AlphaMap, _alphaTexture);
    }

    public void PlayVfx(int index, LobbyJourneyRevealItemCtrl revealItemCtrl)
    {
        var (row, col) = GetRowCol(index);
        revealItemCtrl.Play(row, col, GetGradientColorAtRowCol(row, col));
    }

    public void PlayJourneyRevealAnimation(EndlessScrollGridItemCtrl pageItem)
    {
        // With nothing to dissolve, completion is still sent after its usual delay, so that
        // listeners are not left waiting.
        if (pageItem.LobbyJourneyRevealItemCtrl is not { } reveal || _materialInstance is null)
        {
            routines.Add(StartRoutine(Complete()));
            return;
        }

        reveal.ShowGradientImage();
        reveal.FadeGradientImage(gradientRevealOpacity, gradientRevealOpacityDuration);
        reveal.ShowGradientVfx();
        reveal.FadeGradientVfx();
        reveal.AssignMaterialInstance(_materialInstance);
        // Filled again for every run, because one that was stopped by OnDisabled leaves its
        // cleared texels behind.
        SetAllAlphaTexturePixels(1);
        if (AudioManager.Instance is { } audio) audio.PlayNewJourneyVFXReveal();
        routines.Add(StartRoutine(RunAnimationPattern(reveal)));
    }

    protected override void OnCreated()
    {
        _alphaTexture = new Texture(gridSize, gridSize) { Filter = TextureFilter.Point };
        // Works on a copy, so that the alpha map is not written into the shared
        // revealGradientMaterial.
        _materialInstance = new Material(revealGradientMaterial).Set(AlphaMap, _alphaTexture);
        // Read from the material so that the puffs match the veil; GetGradientColorAtRowCol relies
        // on this order of corners.
        _gradientColors = [.. new[] { TopLeft, TopRight, BottomLeft, BottomRight }.Select(_materialInstance.GetColor)];
    }

    protected override void OnEnabled() => JourneyEvents.LobbyJourneyReveal += OnLobbyJourneyRevealed;

    protected override void OnDisabled()
    {
        JourneyEvents.LobbyJourneyReveal -= OnLobbyJourneyRevealed;
        // A run cut short here does not raise LobbyJourneyRevealComplete.
        foreach (var routine in routines) routine.Stop();
        routines.Clear();
    }

    void OnLobbyJourneyRevealed(EndlessScrollGridItemCtrl pageItem) => PlayJourneyRevealAnimation(pageItem);

    IEnumerator<Wait> RunAnimationPattern(LobbyJourneyRevealItemCtrl reveal)
    {
        if (initialDelay > 0) yield return Wait.Seconds(initialDelay);

        foreach (var step in animationPattern.ApplyPattern(gridSize))
        {
            // An empty slot in the pattern is passed over without costing a delay.
            if (step is null) continue;

            // The puffs start a frame before their texels are cleared, so each cell vanishes
            // behind a puff that is already playing.
            foreach (var index in step) PlayVfx(index, reveal);
            yield return Wait.Frame;
            ClearAlphaTexturePixels(step);
            // The pattern's length sets the pace: 10 steps at 0.1 take 1 second, plus one frame
            // each.
            yield return Wait.Seconds(delayPerStep);
        }

        // The image must be hidden before the mask is made opaque again, or the whole veil would
        // flash back over the page.
        reveal.HideGradientImage();
        SetAlphaTextureFullyOpaque();
        yield return Wait.For(Complete());
    }

    IEnumerator<Wait> Complete()
    {
        yield return Wait.Seconds(completionEventDelay);
        JourneyEvents.LobbyJourneyRevealComplete?.Invoke();
    }
}
