/*
 * Runs a repeating timer during the tutorial and invokes the current round's event when
 * idleTimeout seconds pass without a change of score. A change of score or round starts the wait
 * afresh through RestartTimer. The _init flag records that both changes are being listened to, and
 * OnDisabled ends the listening and the timer together.
 */
using Ironfern.ScoreModule.States;
using Ironfern.TutorialModule.States;

namespace Ironfern.TutorialModule.Controllers;

/// <summary>Shows the round's hint when the player has scored nothing for a while, and again after each further while.</summary>
public sealed class TutorialIdleTimeoutCtrl : Behaviour
{
    public float idleTimeout = 15;

    /// <summary>One for each round, by its index.</summary>
    public List<SceneEvent?> onRoundTimeouts = [];

    int _previousScore;
    bool _init;
    Routine? _timer;

    protected override void OnCreated()
    {
        if (!TutorialState.IsPlayingTutorial) return;

        ScoreEvents.CurrentScoreChanged += RestartTimer;
        TutorialState.CurrentRoundIdx.ValueChanged += RestartTimer;
        _init = true;
    }

    protected override void OnEnabled()
    {
        // Disabling drops the subscriptions, so enabling must take them again; the flag keeps them
        // from being added twice.
        if (!_init && TutorialState.IsPlayingTutorial) OnCreated();
    }

    protected override void OnStarted()
    {
        if (_init) RestartTimer();
    }

    protected override void OnDisabled()
    {
        _timer?.Stop();
        if (!_init) return;

        ScoreEvents.CurrentScoreChanged -= RestartTimer;
        TutorialState.CurrentRoundIdx.ValueChanged -= RestartTimer;
        _init = false;
    }

    void RestartTimer()
    {
        _previousScore = ScoreState.GetCurrentScore();
        // The old routine loops without end, so it must stop before another starts, or hints would
        // come from both.
        _timer?.Stop();
        _timer = StartRoutine(WaitForIdle());
    }

    IEnumerator<Wait> WaitForIdle()
    {
        while (true)
        {
            yield return Wait.Seconds(idleTimeout);
            if (ScoreState.GetCurrentScore() != _previousScore) continue;

            // A round with no entry, or a null one, gives no hint, and the wait goes on.
            onRoundTimeouts.ElementAtOrDefault(TutorialState.CurrentRoundIdx.GetValue())?.Invoke();
        }
    }
}
