/*
 * Plays one tween sequence on a text that starts at zero scale: it grows in, holds, fades out and
 * then calls back.
 */
namespace Ironfern.Game.Controllers;

/// <summary>Tells the player, over the full board, why the game has ended.</summary>
public sealed class NoSpaceLeftCtrl : Behaviour
{
    public required Node noSpaceLeftText;
    public float noSpaceLeftDurationInJourneyMode = 0.75f;
    public float scaleInDuration = 0.25f;
    public Ease scaleInEase = Ease.OutBack;
    public float fadeOutDuration = 0.3f;

    float Duration => GameStates.GameMode == GameModes.Classic
        ? GameServerState.GameServerConfig.ClassicConfig.GetValue().noSpaceLeftDuration
        : noSpaceLeftDurationInJourneyMode;

    /// <summary>
    /// With the default journey values the hold is max(0.25, 0.75 - 0.25) = 0.5 s, so Duration
    /// spans the scale-in and the hold but not the fade. The hold is at least scaleInDuration,
    /// however short Duration is.
    /// </summary>
    public void ShowNoSpaceLeft(Action onSequenceCompleted) => new TweenSequence(this)
        .Then(noSpaceLeftText.TweenScale(1, scaleInDuration).From(0).Eased(scaleInEase))
        .Hold(MathF.Max(scaleInDuration, Duration - scaleInDuration))
        .Then(noSpaceLeftText.TweenAlpha(0, fadeOutDuration).From(1))
        .OnDone(onSequenceCompleted);

    protected override void OnStarted() => noSpaceLeftText.Scale = Vector2.Zero;
}
