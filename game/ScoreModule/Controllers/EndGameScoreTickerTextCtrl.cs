/*
 * Tweens a text to the current score once StartTicker is called, and passes value changes on as
 * rate-limited tick events and the end as a completion event.
 */
using Ironfern.ScoreModule.States;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>Counts a finished game's score up from nothing, ticking no faster than the ear can follow.</summary>
public sealed class EndGameScoreTickerTextCtrl : TweenableTmpTextCtrl
{
    public float minTimeBetweenTicks = 0.07f;

    public readonly SceneEvent onTimedTickUpdated = new();
    public readonly SceneEvent onTweenCompleted = new();

    double lastTickTime = double.NegativeInfinity;
    int lastTickValue;

    public void StartTicker() => TweenValue(ScoreState.GetCurrentScore());

    protected override void OnStarted() => SetTextValue("0");

    protected override void OnTweenUpdated()
    {
        base.OnTweenUpdated();
        // A change inside the interval is dropped, not queued: at 0.07, changes at times 0.00,
        // 0.05 and 0.08 tick at 0.00 and 0.08 only.
        if (currentValue == lastTickValue || Clock.Time - lastTickTime < minTimeBetweenTicks) return;

        (lastTickValue, lastTickTime) = (currentValue, Clock.Time);
        onTimedTickUpdated.Invoke();
    }

    protected override void OnTweenCompleted()
    {
        base.OnTweenCompleted();
        onTweenCompleted.Invoke();
    }
}
