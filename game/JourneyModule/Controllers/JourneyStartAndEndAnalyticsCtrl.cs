using Ironfern.AnalyticsModule.Commands;
using Ironfern.DateTimeModule.Queries;
using Ironfern.JourneyModule.Queries;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Reports that a journey has started, and that a progression journey has ended: once for each journey and device.</summary>
public sealed class JourneyStartAndEndAnalyticsCtrl : Behaviour
{
    bool _didCheckStartEvent;
    bool _didCheckEndEvent;
    DateTime _endTime;

    protected override void OnEnabled() => JourneyEvents.GameServerEventsDataModelChanged += Report;

    protected override void OnDisabled() => JourneyEvents.GameServerEventsDataModelChanged -= Report;

    protected override void OnStarted() => Report();

    void Report()
    {
        if (GetCurrentJourneyQry.Execute() is not { } journey || GetCurrentEndDateQry.Execute() is not { } end) return;

        _endTime = end;
        if (GetNowQry.Execute() <= _endTime) ReportStart(journey);
        else if (journey.AsProgressionEvent is not null)
            HandleAnalytics($"event-{journey.ID}-ended-event", ref _didCheckEndEvent, TriggerEventEndCmd.Execute);
    }

    void ReportStart(GameServerBaseEventDataModel journey)
    {
        if (journey is { JourneyType: JourneyTypes.Progression, AsProgressionEvent: null })
            Log.Error("progressionEvent is null");
        else if (GetCurrentStartDateQry.Execute() is not null)
            HandleAnalytics($"event-{journey.ID}-started-event", ref _didCheckStartEvent, TriggerEventStartCmd.Execute);
    }

    static void HandleAnalytics(string eventName, ref bool checkFlag, Action eventCb)
    {
        if (checkFlag) return;

        checkFlag = true;
        if (Prefs.GetInt(eventName) > 0) return;

        // Stored before the event is queued on disk, so that a crash between the two cannot report the journey twice.
        Prefs.SetInt(eventName, 1);
        Prefs.Save();
        eventCb();
    }
}
