/*
 * Writes the time left, the countdown or a fixed notice into a label, on start and, with
 * useJourneyTimer on, at each journey tick and change of event data. UpdateText chooses by the
 * journey's state: completed, scheduled by the calendar, or running on a start and end date.
 */
using Ironfern.DateTimeModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows how long the current journey has left to run, or how long it is until it starts.</summary>
public sealed class JourneyTimeRemainingCtrl : Behaviour
{
    public required Label timeRemainingText;

    /// <summary>The banner, which moves in once there is a remaining time to show.</summary>
    public TweenableRectTransformCtrl? tweenableRectTransformCtrl;

    public bool useJourneyTimer;
    public bool showMinLeft;
    public bool showSecLeft;

    bool _didTween;
    bool wasCountdown;

    protected override void OnEnabled()
    {
        if (!useJourneyTimer) return;

        JourneyEvents.OnJourneyTimerTick += UpdateText;
        JourneyEvents.GameServerEventsDataModelChanged += UpdateText;
    }

    protected override void OnDisabled()
    {
        JourneyEvents.OnJourneyTimerTick -= UpdateText;
        JourneyEvents.GameServerEventsDataModelChanged -= UpdateText;
    }

    protected override void OnStarted()
    {
        UpdateText();
        timeRemainingText.Active = useJourneyTimer;
    }

    public void UpdateText()
    {
        if (!useJourneyTimer || GetCurrentJourneyQry.Execute() is not { } journey) return;

        if (JourneyState.JourneyCompleted) timeRemainingText.Text = "Completed";
        else if (journey.AsProgressionEvent is { } scheduled) ShowSchedule(scheduled);
        else if (GetCurrentStartDateQry.Execute() is not null && GetCurrentEndDateQry.Execute() is { } end) ShowTimeLeft(end);
    }

    void ShowSchedule(GameServerEventDataModel journey)
    {
        // There are three phases in order: before the countdown a notice, during it the time to
        // the start, and after it the time to the end.
        if (GetNowQry.Execute() < journey.CountdownStartTime)
        {
            timeRemainingText.Text = "No active journey";
        }
        else if (journey.IsReadyForCountdown)
        {
            // The countdown turns minutes and seconds on, whatever was set before.
            showMinLeft = showSecLeft = wasCountdown = true;
            timeRemainingText.Text = "Starting in " + GetTimespanStringToStartQry.Execute(showMinLeft, showSecLeft);
        }
        else
        {
            // Done once, on leaving a countdown seen by this instance: both turn off. Without a
            // countdown, the values set from outside stay.
            if (wasCountdown) showMinLeft = showSecLeft = wasCountdown = false;
            ShowTimeLeft(journey.EndTime);
        }
    }

    void ShowTimeLeft(DateTime end)
    {
        // At the exact end the time is still shown; only after it does the label go blank.
        if (end < GetNowQry.Execute())
        {
            timeRemainingText.Text = "";
            return;
        }

        timeRemainingText.Text = GetTimespanStringToEndQry.Execute(showMinLeft, showSecLeft, end) + " Left";
        // This runs every second, so the flag keeps the banner from moving in again with each
        // beat.
        if (!_didTween) tweenableRectTransformCtrl?.TweenAnchoredPositionIn();
        _didTween = true;
    }
}
