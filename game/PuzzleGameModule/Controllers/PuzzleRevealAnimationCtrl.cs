/*
 * Runs the reveal as a chain that starts in RevealPuzzleImage and ends in OnImageRevealComplete.
 * The set-up fits the overlays to the game grid and prepares an alpha texture with one pixel per
 * cell, which a material uses to show or hide the gradient. A routine then makes pixels opaque
 * step by step, and each later stage is started by the end of the one before it. The grid size,
 * the texture and the four corner colours are shared by all stages, so they must be set before the
 * routine starts. Input is blocked from the first call until the chain ends or the component is
 * disabled.
 */
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.Game.VFX;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PoolModule.Controllers;
using Ironfern.SequencerModule.Controllers;
using Ironfern.UiModule.Commands;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>
/// The finish of a puzzle: a gradient fills the grid cell by cell in a pattern, each cell with a sparkle; a glow swells, the grid
/// throws off particles, and the glow shrinks into the finished picture, which stays with a prompt to go on.
/// </summary>
public sealed class PuzzleRevealAnimationCtrl : Behaviour
{
    public const string InputBlockerKey = "PuzzleGame_CompletionReveal";

    const string AlphaMap = "_AlphaMap";
    const string TopLeft = "_TopLeft";
    const string TopRight = "_TopRight";
    const string BottomLeft = "_BottomLeft";
    const string BottomRight = "_BottomRight";

    public required Node backgroundCanvasGroup;
    public required Node imageCanvasGroup;
    public required Node glowCanvasGroup;
    public required Node tapToContinue;
    public required Node puzzleGameGrid;
    public required Node puzzleGridGradientRoot;
    public required Image puzzleGridGradientImage;
    public required Node imageRoot;
    public required Node glowRoot;
    public required Node puzzleGameGridCellContainer;
    public required Node imageRevealVfxPoolContainer;
    public required BaseGridAnimation animationPattern;
    public required Material revealGradientMaterial;
    public PoolCtrl? journeyRevealVfxPoolCtrl;
    public float delayPerStep = 0.1f;
    public float glowRevealDuration = 0.35f;
    public Ease glowRevealEase = Ease.OutQuad;
    public float glowScaleDuration = 0.5f;
    public Ease glowScaleEase = Ease.InOutCubic;
    public float glowOutDuration = 0.6f;
    public Ease glowOutEase = Ease.InQuad;
    public float imageInDelay = 0.1f;
    public float imageInDuration = 0.45f;
    public Ease imageInEase = Ease.OutQuad;
    public Particles? blockExplodeVfx;
    public Particles? gridEmissionVfx;
    public SequencerCtrl? completionSequencer;

    /// <summary>
    /// Cells per side, for rows and columns alike. It keeps its last value when a puzzle is not
    /// found or has no rows.
    /// </summary>
    int _gridSize = 10;
    Texture? _alphaTexture;
    Material? _materialInstance;
    /// <summary>
    /// Order: top left, top right, bottom left, bottom right.
    /// </summary>
    readonly Color[] _gradientColors = new Color[4];

    public int GridSize => _gridSize;

    public void RevealPuzzleImage(string puzzleId)
    {
        SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, true, true);
        SetGridSize(puzzleId);
        MatchDestRectToSourceRect(puzzleGameGrid, puzzleGridGradientRoot);
        MatchDestRectToSourceRect(puzzleGameGrid, glowRoot);
        MatchDestRectToSourceRect(puzzleGameGridCellContainer, imageRevealVfxPoolContainer);
        // Comes after glowRoot has been moved, as it copies the new place.
        imageRoot.AnchoredPosition = glowRoot.AnchoredPosition;
        // The order matters from here: the material takes the texture when it is made, the colours
        // are read from the material, and the pixels are cleared before the gradient is shown, or
        // the last reveal's cells would flash up.
        CreateAlphaTexture();
        CreateMaterialInstance();
        AssignMaterialInstance(_materialInstance);
        InitGradientColors();
        SetAlphaTextureFullyTransparent();
        puzzleGridGradientRoot.Show();
        completionSequencer?.Play();
        StartRoutine(RunAnimationPattern());
    }

    public void ShowRevealedImage()
    {
        SetCanvasGroupAlpha(backgroundCanvasGroup, 1);
        SetCanvasGroupAlpha(imageCanvasGroup, 1);
        SetCanvasGroupAlpha(glowCanvasGroup, 0);
        puzzleGridGradientRoot.Hide();
        tapToContinue.Show();
    }

    public void HideRevealedImage()
    {
        SetCanvasGroupAlpha(backgroundCanvasGroup, 0);
        SetCanvasGroupAlpha(imageCanvasGroup, 0);
        SetCanvasGroupAlpha(glowCanvasGroup, 0);
        tapToContinue.Hide();
    }

    /// <summary>The reveal grid has as many cells a side as the puzzle has rows.</summary>
    public void SetGridSize(string puzzleId)
    {
        if (GetPuzzleQry.Execute(puzzleId) is { gridSize.rows: > 0 } puzzle) _gridSize = puzzle.gridSize.rows;
    }

    /// <summary>Gives the destination the source's size and place on the screen.</summary>
    public static void MatchDestRectToSourceRect(Node? sourceRect, Node? destinationRect)
    {
        if (sourceRect is null || destinationRect is null) return;

        // Corners 0 and 2 are opposite ones, so their difference is the size. Both are first taken
        // into the space of the destination's parent, where its size and position are measured;
        // without a parent, world values are used as they are.
        var corners = sourceRect.WorldCorners();
        var space = destinationRect.Parent;
        Vector2 Local(Vector2 world) => space?.ToLocal(world) ?? world;
        destinationRect.Size = Local(corners[2]) - Local(corners[0]);
        destinationRect.LocalPosition = Local(sourceRect.Position);
    }

    /// <summary>Made again for a puzzle of another size, which would otherwise be revealed on the wrong grid.</summary>
    public void CreateAlphaTexture()
    {
        if (_alphaTexture is { } known && known.Width == _gridSize) return;

        _alphaTexture?.Destroy();
        _alphaTexture = new Texture(_gridSize, _gridSize) { Filter = TextureFilter.Point, Name = "[PuzzleRevealAnimationCtrl][AlphaMap]" };
        // A material kept from an earlier reveal would otherwise still point to the destroyed
        // texture.
        _materialInstance?.Set(AlphaMap, _alphaTexture);
    }

    public void SetAlphaTexturePixel(int index, float value)
    {
        if (_alphaTexture is null)
        {
            Log.Error("[SetAlphaTexturePixels] -> _alphaTexture is null");
            return;
        }

        // Indices run along the rows: in a grid of 4, index 6 is column 2 of row 1, while 16 is
        // past the end and is ignored.
        if (index < 0 || index >= _gridSize * _gridSize) return;
        _alphaTexture.SetPixel(index % _gridSize, index / _gridSize, new Color(1, 1, 1, value));
    }

    /// <summary>
    /// Pixels are all written before the material is told, once per batch.
    /// </summary>
    public void SetAlphaTexturePixels(IEnumerable<int> indicesToProcess)
    {
        foreach (var index in indicesToProcess) SetAlphaTexturePixel(index, 1);
        ApplyAlphaTexture();
    }

    public void ClearAlphaTexturePixels(IEnumerable<int> indicesToProcess)
    {
        foreach (var index in indicesToProcess) SetAlphaTexturePixel(index, 0);
        ApplyAlphaTexture();
    }

    public void SetAllAlphaTexturePixels(float value)
    {
        if (_alphaTexture is null) return;

        _alphaTexture.SetPixels([.. Enumerable.Repeat(new Color(1, 1, 1, value), _gridSize * _gridSize)]);
        ApplyAlphaTexture();
    }

    public void SetAlphaTextureFullyOpaque() => SetAllAlphaTexturePixels(1);

    public void SetAlphaTextureFullyTransparent() => SetAllAlphaTexturePixels(0);

    /// <summary>A texture's changed pixels show in the next drawing; the material is told again so that its copy follows.</summary>
    public void ApplyAlphaTexture()
    {
        if (_alphaTexture is not null) _materialInstance?.Set(AlphaMap, _alphaTexture);
    }

    public void CreateMaterialInstance()
    {
        // One instance serves every reveal; CreateAlphaTexture hands it a new texture when the
        // size changes.
        if (_materialInstance is not null) return;

        // A copy, so that setting the alpha map leaves the shared revealGradientMaterial as it
        // was.
        _materialInstance = new Material(revealGradientMaterial).Set(AlphaMap, _alphaTexture);
    }

    public void AssignMaterialInstance(Material? materialInstance) => puzzleGridGradientImage.Material = materialInstance;

    public void InitGradientColors()
    {
        var material = _materialInstance ?? revealGradientMaterial;
        (_gradientColors[0], _gradientColors[1]) = (material.GetColor(TopLeft), material.GetColor(TopRight));
        (_gradientColors[2], _gradientColors[3]) = (material.GetColor(BottomLeft), material.GetColor(BottomRight));
    }

    public IEnumerator<Wait> RunAnimationPattern()
    {
        foreach (var step in animationPattern.ApplyPattern(_gridSize))
        {
            // A null step is passed over without costing a delay.
            if (step is null) continue;

            foreach (var index in step) PlayVfx(index);
            SetAlphaTexturePixels(step);
            yield return Wait.Seconds(delayPerStep);
        }

        // Fills any cells that the pattern did not visit, so the gradient is whole before the glow
        // covers it.
        SetAlphaTextureFullyOpaque();
        FadeGlowIn();
    }

    public void FadeGlowIn() => glowCanvasGroup.TweenAlpha(1, glowRevealDuration).Eased(glowRevealEase).OnDone(OnGlowInComplete);

    public void OnGlowInComplete()
    {
        PlayBlockExplosion();
        // The gradient goes while the glow is at full alpha, so that it is no longer there when
        // the glow fades out.
        SetAlphaTextureFullyTransparent();
        FadeGlowToImage();
    }

    public void PlayBlockExplosion()
    {
        blockExplodeVfx?.Play();
        if (gridEmissionVfx is not null) EmitParticlesFromGrid();
    }

    /// <summary>One particle from each cell, flying outwards from the middle in the colour of its place.</summary>
    public void EmitParticlesFromGrid()
    {
        if (gridEmissionVfx is null) return;

        var (n, container) = (_gridSize, imageRevealVfxPoolContainer);

        // The cells are placed in the emitter's space, which is centred on the container: the container's place is its origin.
        var origin = Vector2.Zero;
        var cell = container.Size.X / n;
        // Scales the particles with the cells: a cell 64 wide halves the start size.
        var sizeFactor = cell / 128;
        for (var row = 0; row < n; row++)
            for (var col = 0; col < n; col++)
            {
                // With 4 cells across a width of 400, the centres lie at -150, -50, 50 and 150.
                var at = new Vector2(cell * col - cell * (n - 1) / 2, cell * row - cell * (n - 1) / 2);
                var away = at - origin;
                // In a grid with an odd number of cells a side the middle cell lies at the origin,
                // and normalizing a zero vector would give NaN. Its particle gets no speed
                // instead.
                var direction = away.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(away);
                var speed = gridEmissionVfx.Speed.Pick();
                gridEmissionVfx.Emit(at, direction * speed, sizeFactor * gridEmissionVfx.StartSize.Pick(), GetGradientColorAtRowCol(row, col));
            }
    }

    public void FadeGlowToImage()
    {
        // A glow 400 wide over an image 300 wide shrinks to 0.75. A glow without width keeps its
        // scale, which avoids a division by zero.
        var factor = glowRoot.Size.X > 0 ? imageRoot.Size.X / glowRoot.Size.X : 1;
        // The tweens run side by side, and the end waits for the longest. By default that is the
        // glow's fade at 0.6 seconds, just past the picture's 0.1 + 0.45.
        new TweenSequence(this)
            .Join(glowRoot.TweenScale(factor, glowScaleDuration).Eased(glowScaleEase))
            .Join(glowCanvasGroup.TweenAlpha(0, glowOutDuration).Eased(glowOutEase))
            .Join(backgroundCanvasGroup.TweenAlpha(1, 0.1f).Eased(Ease.Linear))
            .Join(imageCanvasGroup.TweenAlpha(1, imageInDuration).Eased(imageInEase).Delayed(imageInDelay))
            .OnDone(OnImageRevealComplete);
    }

    public void OnImageRevealComplete()
    {
        ResetGlow();
        ShowRevealedImage();
        SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, false, false);
    }

    public void ResetGlow()
    {
        // The shrink left the glow at the picture's size; the next reveal has to start from full
        // scale.
        glowRoot.Scale = Vector2.One;
        SetCanvasGroupAlpha(glowCanvasGroup, 0);
    }

    public static (int Row, int Col) GetRowCol(int index, int gridSize) => (index / gridSize, index % gridSize);

    public (int Row, int Col) GetRowCol(int index) => GetRowCol(index, _gridSize);

    /// <summary>Row 0 is the bottom row, of the grid as of the alpha texture.</summary>
    public Color GetGradientColorAtRowCol(int row, int col)
    {
        // At least 1, so a grid of one cell does not divide by zero. In a grid of 5, row 4 and
        // column 2 give v = 1 and u = 0.5: the colour halfway along the top edge.
        var last = Math.Max(1, _gridSize - 1);
        var (u, v) = (Maths.Clamp01(col / (float)last), Maths.Clamp01(row / (float)last));
        var bottom = Color.Lerp(_gradientColors[2], _gradientColors[3], u);
        var top = Color.Lerp(_gradientColors[0], _gradientColors[1], u);
        return Color.Lerp(bottom, top, v);
    }

    public void PlayVfx(int index)
    {
        // Without a pool or a free item the cell goes without its sparkle, but it is still filled.
        if (GetPooledVfx() is not { } item) return;

        var (row, col) = GetRowCol(index);
        SetPooledItemPosition(item, row, col);
        item.Get<LobbyJourneyRevealPoolItemVfxCtrl>()?.Play(GetGradientColorAtRowCol(row, col), 1);
    }

    public Node? GetPooledVfx() => journeyRevealVfxPoolCtrl?.GetPoolItem();

    public void SetPooledItemPosition(Node pooledItem, int row, int col)
    {
        var size = imageRevealVfxPoolContainer.Size;
        var cell = size.X / _gridSize;
        // Offsets are from the container's centre, with half a cell added to reach the middle of
        // the cell. In a 400 by 400 container with 4 cells a side, row 3 and column 0 give (-150,
        // 150). The cell size comes from the width alone, so the container has to be square.
        pooledItem.AnchoredPosition = new Vector2((col + 0.5f) * cell - size.X / 2, (row + 0.5f) * cell - size.Y / 2);
    }

    /// <summary>
    /// A reveal cut short may not reach OnImageRevealComplete, and input would then stay blocked.
    /// </summary>
    protected override void OnDisabled() => SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, false, false);

    protected override void OnDestroyed() => _alphaTexture?.Destroy();

    static void SetCanvasGroupAlpha(Node? group, float value) => group?.Alpha = value;
}
