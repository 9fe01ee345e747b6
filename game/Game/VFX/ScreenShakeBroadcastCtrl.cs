/*
 * Turns a clear of cells into a stream of offsets sent through VfxEvents.ScreenShaking; it moves
 * no node itself. Shake checks the configuration, ends the previous shake and starts a new tween
 * whose every step is broadcast.
 */
using Ironfern.Game.Controllers;

namespace Ironfern.Game.VFX;

/// <summary>Once a streak is long enough, works out a shake for each clear, which every listener then follows.</summary>
public sealed class ScreenShakeBroadcastCtrl : Behaviour
{
    public required ScreenShakeData screenShakeData;

    GridEventsCtrl? board;
    Tween? shake;

    static EffectsConfigDataModel Config => GameServerState.GameServerConfig.EffectsConfig.GetValue();

    public void Shake()
    {
        // With a threshold of 3, two line clears give no shake and the third does.
        if (!Config.cameraShakeEnabled || GameStates.LineClears < Config.cameraShakeEnabledAfterClears) return;

        ResetPosition();
        ShakePosition();
    }

    /// <summary>
    /// Listeners add the offset to their resting place, so a final zero puts them back. Without it,
    /// a shake that is cut short would leave them displaced.
    /// </summary>
    public void ResetPosition()
    {
        shake?.Kill();
        Broadcast(Vector2.Zero);
    }

    protected override void OnEnabled()
    {
        board = GridEventsCtrl.Instance;
        // The setting is read here for the subscription and again in Shake, so switching it off
        // also silences a board already subscribed to.
        if (Config.cameraShakeEnabled) board?.cellsClearedEvent.Add(OnCellsCleared);
    }

    protected override void OnDisabled() => board?.cellsClearedEvent.Remove(OnCellsCleared);

    static void Broadcast(Vector2 offset) => VfxEvents.ScreenShaking?.Invoke(offset);

    void OnCellsCleared() => Shake();

    void ShakePosition()
    {
        var data = screenShakeData;
        var wobble = Wobble.Shake(data.strength, data.vibrato, data.randomness, data.fadeOut, data.mode);
        shake = this.WobbleOffset(wobble, data.duration, Broadcast).Delayed(data.delay).OnDone(ResetPosition);
    }
}
