using Ironfern.CrashReportModule.Commands;
using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.Queries;
using Ironfern.SagaModule.States;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.JourneyModule.States;

/// <summary>The journeys that the server offers, and which of them is the current one.</summary>
public static class JourneyGameServerState
{
    const int BeforeTheSaga = -1;

    const string BuiltInList = "OfflineData/activation_events";

    static readonly IDataService _activationJourneyDataService = new PersistentJsonService("", "activation-journeys.json");

    /// <summary>The stored list is read on a worker from the state's first use on, so that no frame of the start waits for the disk.</summary>
    static readonly Task _storedListRead = ReadStoredList();

    static GameServerActivationEventsDataModel? _gameServerActivationEventsDataModelOffline;
    static GameServerActivationEventsDataModel? _activationJourneyEvents;
    static GameServerActivationEventDataModel? _currentActivationJourney;

    /// <summary>Done once the stored list, or else the one that ships, can be chosen from; the offline start waits for it.</summary>
    public static Task WhenStoredListRead() => _storedListRead;

    /// <summary>Whether the server's list has been taken in, after which the stored one has nothing to choose.</summary>
    public static bool HasListFromServer { get; private set; }

    /// <summary>Takes a fetched list into use, and keeps it for the next start.</summary>
    public static void SetGameServerActivationEventsDataModel(GameServerActivationEventsDataModel list)
    {
        _activationJourneyEvents = list;
        HasListFromServer = true;
        foreach (var journey in list.Events ?? []) journey.DebugNote = nameof(SetGameServerActivationEventsDataModel);
        KeepForNextStart(list).Forget();
    }

    public static GameServerActivationEventsDataModel? GetGameServerActivationEventsDataModel() => _activationJourneyEvents;

    public static GameServerActivationEventDataModel[]? GetActivationJourneys() => _activationJourneyEvents?.Events;

    public static GameServerActivationEventDataModel? GetCurrentActivationJourney() => _currentActivationJourney;

    public static GameServerBaseEventDataModel? GetCurrentJourney() => _currentActivationJourney;

    public static void ClearCurrentActivationJourney() => _currentActivationJourney = null;

    /// <summary>Null without a current journey.</summary>
    public static bool? IsCurrentActivationJourney() =>
        GetCurrentJourney() is { } journey ? journey.JourneyType == JourneyTypes.Activation : null;

    public static void CheckAndSetNextJourneyOffline() => CheckAndSetNextJourney(calledFromOffline: true);

    /// <summary>Makes the journey that is due the current one. When none is due, the current one stays.</summary>
    public static void CheckAndSetNextJourney(bool calledFromOffline)
    {
        if (GetActivationJourney(calledFromOffline) is not { } pick) return;

        var replacesAnother = _currentActivationJourney is { } previous && previous.ID != pick.ID;
        _currentActivationJourney = pick;
        CheckIfNewJourneyAndSetPrefs();
        ActivationJourneyState.LoadPrefValue();
        JourneyEvents.GameServerEventsDataModelChanged?.Invoke();
        SagaState.HandleNewJourney(pick);
        SetCrashMetadataJourneyIdCmd.Execute($"{pick.ID}");
        if (replacesAnother) JourneyState.DropReplacedJourney();
    }

    /// <summary>Progress belongs to one journey: when another has become current it is forgotten, on disk and in memory.</summary>
    public static void CheckIfNewJourneyAndSetPrefs()
    {
        if (!IsNewJourneyQry.Execute(saveNewJourney: false)) return;

        JourneyState.ClearDataService();
        JourneyState.ForgetProgress();
        ActivationJourneyState.ForgetTimes();
        SetLastJourneyPrefsKeyCmd.Execute(GetCurrentEventGuidQry.Execute());
    }

    /// <summary>The journey that is due: the first uncompleted one in saga order or, with the saga off, by priority.</summary>
    /// <param name="calledFromOffline">The list may be out of date, so the saga goes on from where it stands, not from its start.</param>
    public static GameServerActivationEventDataModel? GetActivationJourney(bool calledFromOffline)
    {
        _activationJourneyEvents ??= _gameServerActivationEventsDataModelOffline;
        if (GetActivationJourneys() is not { Length: > 0 } journeys) return null;
        if (journeys is [var only]) return IsUncompleted(only) ? only : null;

        var due = Candidates(journeys, calledFromOffline).FirstOrDefault(IsUncompleted);
        if (due is null) Log.Error("[GameServerActivationEventDataModel] -> selectedNotCompletedEvent is null!!");
        return due;
    }

    public static GameServerActivationEventDataModel[] GetSagaJourneys(int currentSagaSeqIdx) =>
        GetSagaJourneys(currentSagaSeqIdx, GetActivationJourneys() ?? []);

    /// <summary>The journeys after a place in the saga, in order. Of several for one place, the highest priority takes it.</summary>
    public static GameServerActivationEventDataModel[] GetSagaJourneys(
        int currentSagaSeqIdx, GameServerActivationEventDataModel[] events) =>
    [
        .. events
            .Where(journey => journey.SagaSequence > currentSagaSeqIdx)
            .OrderBy(journey => journey.SagaSequence)
            .ThenByDescending(journey => journey.Priority)
            .DistinctBy(journey => journey.SagaSequence),
    ];

    public static GameServerActivationEventDataModel? GetNextSagaJourney() =>
        SagaState.GetSeqIdx() is var place and >= 0 ? GetSagaJourneys(place).FirstOrDefault() : null;

    static IEnumerable<GameServerActivationEventDataModel> Candidates(GameServerActivationEventDataModel[] journeys, bool calledFromOffline)
    {
        if (!SagaState.IsSagaEnabled) return journeys.OrderByDescending(journey => journey.Priority);
        if (!calledFromOffline) return GetSagaJourneys(BeforeTheSaga, journeys);

        var underWay = journeys.Where(journey => journey.ID > 0 && journey.ID == SagaState.GetCurrentJourneyId()).Take(1);
        return underWay.Concat(GetSagaJourneys(SagaState.GetSeqIdx(), journeys));
    }

    /// <summary>
    /// A stored copy passes the bounds of the server's list, so that one written once cannot cost every later start: one that does not
    /// is set aside as damaged. A first start, or one after a copy was set aside, has the list that ships, which is stored in its place.
    /// </summary>
    static async Task ReadStoredList()
    {
        var stored = await Worker.Run(() => _activationJourneyDataService.LoadJson<GameServerActivationEventsDataModel>(list => list.IsSound));
        try
        {
            _gameServerActivationEventsDataModelOffline = stored ?? Shipped();
        }
        catch (Exception failure)
        {
            // The lists that come later are stored once this is done, so it must never fail.
            Log.Exception(failure, "the list of journeys that ships");
        }
    }

    static GameServerActivationEventsDataModel? Shipped()
    {
        if (Resources.Text(BuiltInList) is not { Length: > 0 } text) return null;
        if (PlainJson.Read<GameServerActivationEventsDataModel>(text) is not { IsSound: true } shipped) return null;

        _activationJourneyDataService.SaveDataAsync(text).Forget();
        return shipped;
    }

    /// <summary>Written on a worker, and only once the stored list has been read, so that the new list is never taken for the old one.</summary>
    static async Task KeepForNextStart(GameServerActivationEventsDataModel list)
    {
        await _storedListRead;
        var text = await Worker.Run(() => PlainJson.Write(list));
        await _activationJourneyDataService.SaveDataAsync(text);
    }

    static bool IsUncompleted(GameServerActivationEventDataModel journey) => !ActivationJourneyState.HasCompletedActivationJourney(journey);
}
