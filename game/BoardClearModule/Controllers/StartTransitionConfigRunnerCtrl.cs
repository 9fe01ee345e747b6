using Ironfern.GameServerModule.States;

namespace Ironfern.BoardClearModule.Controllers;

/// <summary>
/// The picture that opens a game. In a journey it stays over the board, and keeps the pointer away, until the level's goals have been
/// announced; elsewhere it leaves as soon as it has built up.
/// </summary>
public sealed class StartTransitionConfigRunnerCtrl : BoardClearConfigRunnerCtrl
{
    static bool ExitsByEvent =>
        GameStates.GameMode == GameModes.Journey && GameServerState.GameServerConfig.JourneyConfig.GetValue().enableBlockTransitionIntro;

    protected override void OnEnabled()
    {
        if (ExitsByEvent) BoardClearEvents.BoardClearExitReady += OnExitReady;
    }

    /// <summary>Always, whatever the mode is by now, so that no handler outlives the runner.</summary>
    protected override void OnDisabled() => BoardClearEvents.BoardClearExitReady -= OnExitReady;

    protected override IEnumerator<Wait> RunSequence(Action? onComplete, Action? onEnterComplete)
    {
        yield return Wait.For(EnterSequence(onEnterComplete));
        if (!ExitsByEvent)
        {
            yield return Wait.For(ExitSequence(onComplete));
            yield break;
        }

        OnComplete = onComplete;
    }

    void OnExitReady() => StartRoutine(ExitSequence(OnComplete));
}
