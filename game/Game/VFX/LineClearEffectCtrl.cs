/*
 * Plays the effect of a cleared row or column. The board's two events both lead to
 * HandleLineClearEffect, which differs only in the direction it is given. It takes one item from
 * the pool, measures the line from its first and last tiles, and starts two routines on that item,
 * one for the trails and one for the bar of light. Each routine sets its starting state, waits a
 * frame and then starts its tweens. The sound is decided separately, so it does not depend on the
 * pool.
 */
using Ironfern.AudioModule;
using Ironfern.Game.Controllers;
using Ironfern.Game.Interfaces;
using Ironfern.Game.Utils;
using Ironfern.PoolModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.Game.VFX;

/// <summary>Sends two trails and a bar of light from the middle of each cleared line to its ends, in the colour of the shape.</summary>
public sealed class LineClearEffectCtrl : Behaviour
{
    const float GlowScaleTarget = 1;

    // From a line's middle towards its first tile.
    static readonly Vector2 Left = new(-1, 0);
    static readonly Vector2 Up = new(0, 1);

    public required Node lineClearContainer;

    /// <summary>Its items must switch themselves off.</summary>
    public required PoolCtrl lineClearPool;
    public float trailDuration = 0.5f;
    public Ease trailEase;

    /// <summary>How far beyond the end tiles' centres the trails stop.</summary>
    public float trailExtraTravelDistance = 90;

    /// <summary>How far before the middle they start.</summary>
    public float trailPreTravelDistance = 90;
    public float glowScaleDuration = 0.5f;
    public float glowScaleDelay;
    public Ease glowScaleEase;
    public float glowFadeDuration = 0.5f;
    public float glowFadeDelay;
    public Ease glowFadeEase;
    public ColorPaletteLut? colorLut;

    /// <summary>
    /// Kept from OnEnabled so that OnDisabled removes the handlers from the same board that they
    /// were added to, whatever Instance returns by then.
    /// </summary>
    GridEventsCtrl? board;

    protected override void OnEnabled()
    {
        board = GridEventsCtrl.Instance;
        board?.colClearedEventWithCells.Add(OnColumnCleared);
        board?.rowClearedEventWithCells.Add(OnRowCleared);
    }

    protected override void OnDisabled()
    {
        board?.colClearedEventWithCells.Remove(OnColumnCleared);
        board?.rowClearedEventWithCells.Remove(OnRowCleared);
    }

    void OnRowCleared(GridTileUiCtrl[] tiles, IData shape) => HandleLineClearEffect(tiles, shape, Left);

    void OnColumnCleared(GridTileUiCtrl[] tiles, IData shape) => HandleLineClearEffect(tiles, shape, Up);

    /// <summary>
    /// Needs at least one tile, since it reads the first and the last. They must come in line
    /// order, with the first on the side that direction points to. When the pool has no item to
    /// give, the visuals are left out and the sound is still considered.
    /// </summary>
    void HandleLineClearEffect(GridTileUiCtrl[] tiles, IData shape, Vector2 direction)
    {
        if (GetPoolItemEffect() is { } item)
        {
            // White stands in when no palette is set.
            var tint = colorLut?.GetTintColor(shape.ShapeData.Color) ?? Color.White;
            var start = UiHelpers.GetRelativeCellPosition(tiles[0].Node, lineClearContainer);
            var end = UiHelpers.GetRelativeCellPosition(tiles[^1].Node, lineClearContainer);
            StartRoutine(DoExpandingTrails(item, start, end, direction, tint));
            StartRoutine(DoCentralGlow(item, (start + end) / 2, RotationOf(direction), tint));
        }

        AudioCheckForStreak();
    }

    PooledLineClearEffectItemData? GetPoolItemEffect() => lineClearPool.GetPoolItem()?.Get<PooledLineClearEffectItemData>();

    /// <summary>
    /// Each trail starts on the far side of the middle, so the two cross on their way out. With
    /// tiles from x = 0 to x = 700 in a row and both distances at 90, the left trail runs from 440
    /// to -90 and the right one from 260 to 790.
    /// </summary>
    IEnumerator<Wait> DoExpandingTrails(PooledLineClearEffectItemData item, Vector2 start, Vector2 end, Vector2 direction, Color tint)
    {
        var (left, right, middle) = (item.LeftRectTransform, item.RightRectTransform, (start + end) / 2);
        left.AnchoredPosition = middle - direction * trailPreTravelDistance;
        right.AnchoredPosition = middle + direction * trailPreTravelDistance;
        SetRotation(item, RotationOf(direction));
        SetColors(item.ParticleSystemsToTint, tint);
        // Clears what an earlier use of this pooled item left behind, before Play begins again a
        // frame later.
        SimulateSystems(item.ParticleSystemsToTint);
        yield return Wait.Frame;

        item.CanvasParticle.Play();
        left.TweenPosition(start + direction * trailExtraTravelDistance, trailDuration).Eased(trailEase);
        right.TweenPosition(end - direction * trailExtraTravelDistance, trailDuration).Eased(trailEase);
    }

    IEnumerator<Wait> DoCentralGlow(PooledLineClearEffectItemData item, Vector2 centre, float rotation, Color tint)
    {
        // The bar starts with no width and full height, at full tint, because an earlier use left
        // it wide and faded out.
        var glow = item.GlowImage;
        (glow.Rotation, glow.AnchoredPosition, glow.Scale, glow.Color) = (rotation, centre, new Vector2(0, 1), tint);
        yield return Wait.Frame;

        // Width and opacity have their own delays and durations, so the bar may begin to fade
        // while it is still growing.
        glow.TweenScaleX(GlowScaleTarget, glowScaleDuration).Delayed(glowScaleDelay).Eased(glowScaleEase);
        glow.TweenOpacity(0, glowFadeDuration).Delayed(glowFadeDelay).Eased(glowFadeEase);
    }

    /// <summary>
    /// Turned by a quarter, the bar's X axis lies along a column, so the same X scaling serves both
    /// kinds of line.
    /// </summary>
    static float RotationOf(Vector2 direction) => direction == Up ? -90 : 0;

    static void SetRotation(PooledLineClearEffectItemData item, float degrees) =>
        item.LeftRectTransform.Rotation = item.RightRectTransform.Rotation = degrees;

    static void SetColors(Particles[] systems, Color tint) => Array.ForEach(systems, system => system.StartColor = tint);

    /// <summary>Puts them back to time 0.</summary>
    static void SimulateSystems(Particles[] systems) => Array.ForEach(systems, static system => system.StopAndClear());

    /// <summary>During a streak, the streak's HUD plays the higher sounds instead.</summary>
    static void AudioCheckForStreak()
    {
        if (StreakState.StreakCount.GetValue() == 0 && AudioManager.Instance is { } audio) audio.PlayLineClearEffect(audio._streakLvl00);
    }
}
