using System.Globalization;
using Ironfern.DateTimeModule.Queries;
using Ironfern.SagaModule.States;

namespace Ironfern.JourneyModule.States;

/// <summary>When the player started each activation journey, when it ends, and whether it is done with. Times are local.</summary>
public static class ActivationJourneyState
{
    static DateTime? _startTime;
    static DateTime? _endTime;

    public static DateTime? GetStartTime() => _startTime;

    public static DateTime? GetEndTime() => _endTime;

    public static GameServerActivationEventDataModel? GetActivationEvent() => JourneyGameServerState.GetCurrentJourney()?.AsActivationEvent;

    /// <summary>Starts the current journey's clock, unless it is already running.</summary>
    public static void SetActivationStartTime()
    {
        if (GetActivationEvent() is not { } journey || (_startTime.HasValue && _endTime.HasValue)) return;

        var now = GetNowQry.Execute();
        _startTime = Store(GetStartTimeKey(journey), now);
        _endTime = Store(GetEndTimeKey(journey), now.AddSeconds(journey.Duration));
        ActiviationJourneyEvents.PlayerStartedActivationJourney?.Invoke();
    }

    public static void LoadPrefValue()
    {
        if (GetActivationEvent() is not { } journey) return;

        LoadDateTimeFromKey(GetStartTimeKey(journey), ref _startTime);
        LoadDateTimeFromKey(GetEndTimeKey(journey), ref _endTime);
    }

    /// <summary>Won through or run out. A journey that is found to have run out is marked so on the way.</summary>
    public static bool HasCompletedActivationJourney(GameServerActivationEventDataModel journey)
    {
        if (!GetCompleted(journey)) CheckAndSetIfActivationJourneyExpired(journey);
        return GetCompleted(journey);
    }

    public static bool GetCompleted(GameServerActivationEventDataModel journey) => Prefs.GetInt(GetCompletedKey(journey)) > 0;

    public static void SetCompleted()
    {
        if (GetActivationEvent() is { } journey) MarkCompleted(journey);
    }

    /// <summary>The journeys of a saga wait for the player, however long that takes.</summary>
    public static void CheckAndSetIfActivationJourneyExpired(GameServerActivationEventDataModel journey)
    {
        if (SagaState.IsSagaEnabled || Stored(GetStartTimeKey(journey)) is null) return;

        if (GetNowQry.Execute() > Stored(GetEndTimeKey(journey))) MarkCompleted(journey);
    }

    public static void Clear()
    {
        ForgetTimes();
        JourneyGameServerState.ClearCurrentActivationJourney();
    }

    public static void ForgetTimes() => _startTime = _endTime = null;

    public static string GetEventKeyValue(GameServerActivationEventDataModel journey) => $"{App.Identifier}-aj-{journey.ID}";

    public static string GetStartTimeKey(GameServerActivationEventDataModel journey) => GetEventKeyValue(journey) + "-start-time";

    public static string GetEndTimeKey(GameServerActivationEventDataModel journey) => GetEventKeyValue(journey) + "-end-time";

    public static string GetCompletedKey(GameServerActivationEventDataModel journey) => GetEventKeyValue(journey) + "-completed";

    static void LoadDateTimeFromKey(string key, ref DateTime? held) => held = Stored(key) ?? held;

    /// <summary>At once: the journey's progress file is cleared for the next journey right after, and a crash must not bring it back.</summary>
    static void MarkCompleted(GameServerActivationEventDataModel journey)
    {
        Prefs.SetInt(GetCompletedKey(journey), 1);
        Prefs.Save();
    }

    static DateTime? Stored(string key) => GetDateTimeFromTicksQry.Execute(Prefs.GetString(key));

    static DateTime Store(string key, DateTime time)
    {
        Prefs.SetString(key, time.Ticks.ToString(CultureInfo.InvariantCulture));
        return time;
    }
}
