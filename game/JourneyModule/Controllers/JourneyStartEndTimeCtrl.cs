/*
 * Switches the journey's buttons and map on or off by the state of the current journey, on start,
 * on each journey tick and when the event data changes. A progression journey follows its
 * calendar, other journeys the player's own clock.
 */
using Ironfern.DateTimeModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows the ways into a journey while it runs, and a notice in their place while there is none.</summary>
public sealed class JourneyStartEndTimeCtrl : Behaviour
{
    public LevelBtnCtrl? btnJourneyPlayLevel;
    public Button? btnJourneyTab;
    public Button? btnJourneyHomeImage;
    public required Node journeyMapObj;
    public required Node journeyComingSoonMapObj;

    static bool IsActivationJourneyRunning =>
        ActivationJourneyState.GetStartTime() is not null && ActivationJourneyState.GetEndTime() >= GetNowQry.Execute();

    protected override void OnStarted() => Refresh();

    protected override void OnEnabled()
    {
        JourneyEvents.OnJourneyTimerTick += Refresh;
        JourneyEvents.GameServerEventsDataModelChanged += Refresh;
    }

    protected override void OnDisabled()
    {
        JourneyEvents.OnJourneyTimerTick -= Refresh;
        JourneyEvents.GameServerEventsDataModelChanged -= Refresh;
    }

    void Refresh()
    {
        if (GetCurrentJourneyQry.Execute() is not { } journey)
        {
            ShowMap(false);
            btnJourneyHomeImage?.Hide();
            return;
        }

        // A completed journey leaves the display as it stands.
        if (JourneyState.JourneyCompleted) return;

        // Shown for any journey at first; FollowCalendar may hide it again. An activation journey
        // whose clock is not running gets this image and no other change.
        btnJourneyHomeImage?.Show();
        if (journey.AsProgressionEvent is { } progression) FollowCalendar(progression);
        else if (IsActivationJourneyRunning)
        {
            btnJourneyPlayLevel?.Node.Show();
            ShowMap(true);
        }
    }

    void FollowCalendar(GameServerEventDataModel journey)
    {
        btnJourneyTab?.Interactable = journey.IsReadyToBePlayed;
        btnJourneyPlayLevel?.Node.Hide();
        // The image appears earlier than the rest: during the countdown it is visible, while the
        // tab is still locked and the map shows the notice.
        btnJourneyHomeImage?.Active = journey.IsReadyToBePlayed || journey.IsReadyForCountdown;
        ShowMap(journey.IsReadyToBePlayed);
    }

    void ShowMap(bool shown) => (journeyMapObj.Active, journeyComingSoonMapObj.Active) = (shown, !shown);
}
