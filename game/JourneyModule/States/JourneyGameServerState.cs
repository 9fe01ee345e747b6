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

    static readonly IDataService _activationJourneyDataService =
        new PersistentStorageWithResourcesService("", "activation-journeys.json", "OfflineData", "activation_events");

    static readonly GameServerActivationEventsDataModel? _gameServerActivationEventsDataModelOffline =
        _activationJourneyDataService.LoadJson<GameServerActivationEventsDataModel>(list => list.Events is not null);

    static GameServerActivationEventsDataModel? _activationJourneyEvents;
    static GameServerActivationEventDataModel? _currentActivationJourney;

    /// <summary>Takes a fetched list into use, and keeps it for the next start.</summary>
    public static void SetGameServerActivationEventsDataModel(GameServerActivationEventsDataModel list)
    {
        _activationJourneyEvents = list;
        foreach (var journey in list.Events ?? []) journey.DebugNote = nameof(SetGameServerActivationEventsDataModel);
        _activationJourneyDataService.SaveJson(list);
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

    static bool IsUncompleted(GameServerActivationEventDataModel journey) => !ActivationJourneyState.HasCompletedActivationJourney(journey);
}
