using Ironfern.CrashReportModule.Commands;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.Services;
using Mossgrove.Services;

namespace Ironfern.SagaModule.States;

/// <summary>Chains the journeys under one running level number, and remembers those that lie behind. Every change is saved.</summary>
public static class SagaState
{
    /// <summary>The lobby was rebuilt for a new journey, and its level button has yet to change over.</summary>
    public static bool JustLoadedNewJourney;

    /// <summary>A new journey is being revealed, and the title must not change before the reveal gets to it.</summary>
    public static bool HACK_IsReloadWhenNewJourney;

    /// <summary>The level index is being reset for the next journey, which is no progress in this one.</summary>
    public static bool IsBusyClearing;

    static readonly PlayerSagaProgressionDataModel _sagaProgressionDataModel;

    static SagaState()
    {
        var saved = Read(SagaService.LoadData());
        _sagaProgressionDataModel = saved ?? new PlayerSagaProgressionDataModel();
        if (saved is null) Save();
    }

    public static SagaConfigDataModel? SagaConfig => GameServerState.GameServerConfig.SagaConfig.GetValue();

    public static bool IsSagaEnabled => SagaConfig is { enabled: true };

    static PlayerSagaProgressionDataModel Saga => _sagaProgressionDataModel;

    /// <summary>The index of the current level, counted through all the journeys.</summary>
    public static int GetLevelIdx() => Saga.sagaLevelOffset + Math.Max(0, Saga.journeyLevelIdx);

    public static int GetSagaOffset() => Saga.sagaLevelOffset;

    /// <summary>The highest level index reached in that journey, while it is the current one and has been played; null otherwise.</summary>
    public static int? GetLevelIdxIn(int journeyId) =>
        Saga.currentJourneyId == journeyId && Saga.journeyLevelIdx >= 0 ? Saga.journeyLevelIdx : null;

    public static int GetSeqIdx() => Saga.sagaSequenceIdx;

    public static int GetCurrentJourneyId() => Saga.currentJourneyId;

    public static int GetJourneysCompleted() => Saga.journeysCompleted;

    /// <summary>-1 before any journey has been seen.</summary>
    public static int GetCompletedPagesCount() =>
        Saga.journeys is { Count: > 0 } entries ? entries.Where(entry => entry.isCompleted).Sum(entry => entry.pageCount) : -1;

    public static PlayerSagaJourney? GetSagaJourneyFromCurrentJourney() =>
        JourneyGameServerState.GetCurrentJourney() is { } journey ? EntryOf(journey) : null;

    public static PlayerSagaJourney? GetPreviousCompletedJourney() =>
        GetSeqIdx() > 0 ? Saga.journeys?.Find(entry => entry.sequenceIdx == GetSeqIdx() - 1 && entry.isCompleted) : null;

    /// <summary>Another journey carries on numbering from the level after the highest one reached.</summary>
    public static void HandleNewJourney(GameServerActivationEventDataModel activationEventDataModel)
    {
        // The journey may come from a list that arrived after the one sync of this run.
        var wasUnknown = AddEntryIfMissing(activationEventDataModel);
        if (activationEventDataModel.ID == Saga.currentJourneyId)
        {
            Log.Info("[MG][SagaState][HandleNewJourney] -> SAME JOURNEY");
            if (wasUnknown) Save();
            return;
        }

        MakeCurrent(activationEventDataModel);
        if (Saga.journeyLevelIdx >= 0) Saga.sagaLevelOffset += Saga.journeyLevelIdx + 1;
        Saga.journeyLevelIdx = -1;
        Save();
    }

    /// <summary>Records the level reached in the current journey, which never moves back.</summary>
    public static void SetLevelIdx(int levelIdx)
    {
        if (IsBusyClearing || levelIdx < Saga.journeyLevelIdx) return;

        Saga.journeyLevelIdx = levelIdx;
        Save();
        SagaEvents.OnSagaJourneyLevelIdxChanged?.Invoke(levelIdx);
    }

    public static void SyncWithGameServerState()
    {
        if (JourneyGameServerState.GetActivationJourneys() is not { Length: > 0 } journeys) return;

        if ((Saga.journeys?.Count ?? 0) < journeys.Length)
        {
            foreach (var journey in journeys) AddEntryIfMissing(journey);
        }

        if (JourneyGameServerState.GetCurrentActivationJourney() is { } current) MakeCurrent(current);
        Save();
    }

    public static void SetCurrentJourneyCompleted(bool isCompleted)
    {
        if (RequireCurrentEntry() is not { } entry) return;

        entry.isCompleted = isCompleted;
        if (isCompleted) Saga.journeysCompleted++;
        Save();
    }

    public static void SetPageCountForCurrentJourney(int pages)
    {
        if (RequireCurrentEntry() is not { } entry || entry.pageCount == pages) return;

        entry.pageCount = pages;
        Save();
    }

    public static void SetImageNameForPageIdx(int pageIdx, string? imageName)
    {
        if (GetSagaJourneyFromCurrentJourney() is not { } entry) return;

        if (entry.pageImageNames is null || entry.pageImageNames.Length < entry.pageCount)
            entry.pageImageNames = new string[entry.pageCount];

        if (pageIdx < 0 || pageIdx >= entry.pageImageNames.Length || entry.pageImageNames[pageIdx] == imageName) return;

        entry.pageImageNames[pageIdx] = imageName;
        Save();
    }

    public static void Save()
    {
        SagaService.Save(PlainJson.Write(Saga));
        SetCrashMetadataSagaLevelIdxCmd.Execute($"{GetLevelIdx()}");
    }

    /// <summary>Null for empty text; the service has already set aside a text that does not read.</summary>
    static PlayerSagaProgressionDataModel? Read(string text)
    {
        if (PlainJson.Read<PlayerSagaProgressionDataModel>(text) is not { } saga) return null;

        saga.journeys?.RemoveAll(entry => entry is null);
        return saga;
    }

    static PlayerSagaJourney? EntryOf(GameServerBaseEventDataModel journey) => Saga.journeys?.Find(entry => entry.journeyId == journey.ID);

    static PlayerSagaJourney? RequireCurrentEntry()
    {
        var entry = GetSagaJourneyFromCurrentJourney();
        if (entry is null) Log.Error("selectedJourney is null");
        return entry;
    }

    static void MakeCurrent(GameServerActivationEventDataModel journey)
    {
        Saga.currentJourneyId = journey.ID;
        Saga.sagaSequenceIdx = journey.SagaSequence ?? Saga.sagaSequenceIdx;
    }

    static bool AddEntryIfMissing(GameServerActivationEventDataModel journey)
    {
        if (EntryOf(journey) is not null) return false;

        Saga.journeys ??= [];
        Saga.journeys.Add(new PlayerSagaJourney
        {
            journeyId = journey.ID,
            sequenceIdx = journey.SagaSequence ?? 0,
            priority = journey.Priority,
            assetBundleMain = journey.AssetBundleMain,
            assetBundleRewards = journey.AssetBundleRewards,
            isCompleted = ActivationJourneyState.HasCompletedActivationJourney(journey),
        });
        return true;
    }
}
