using System.Diagnostics.CodeAnalysis;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;
using Mossgrove.Services;

namespace Ironfern.InvisibleHandConfigModule.States;

/// <summary>Counts the tries that journey levels cost the player, so that the generator can compare them with what was expected.</summary>
public static class InvHandDdaState
{
    /// <summary>An average or an expectation that cannot be given.</summary>
    public const float Unknown = float.NegativeInfinity;

    const int _numberOfPreviousGamesFallback = 4;

    static PersistentJsonService _journeyDataService;
    static InvHandDdaStats? _journeyInvHandDdaStats;
    static float[]? _expectedAttempts;

    static InvHandDdaState()
    {
        InitService();
        LoadAndSetJourneyJsonFromService();
    }

    static int NumberOfPreviousGames =>
        GameStates.InvHandDdaConfig is { numberOfPreviousGames: > 0 and var count } ? count : _numberOfPreviousGamesFallback;

    [MemberNotNull(nameof(_journeyDataService))]
    public static void InitService() =>
        _journeyDataService = new PersistentJsonService("inv-hand-dda", "dda-journey-stats.json") { MostBytes = MostStatsBytes };

    /// <summary>Far more than a history of <see cref="InvHandDdaConfig.MostPreviousGames"/> records takes, about 7 KB.</summary>
    const long MostStatsBytes = 1 << 20;

    public static string LoadJourneyJsonFromService() => _journeyDataService.LoadData();

    /// <summary>
    /// A history longer than a journey may ask for was written by no sound document, and would be read, kept and written again at
    /// every attempt: it is set aside as a damaged file, and the next count starts afresh.
    /// </summary>
    public static void LoadAndSetJourneyJsonFromService() => _journeyInvHandDdaStats =
        _journeyDataService.LoadJson<InvHandDdaStats>(
            stats => stats is { currentIdx: >= 0, levelStats.Length: > 0 and <= InvHandDdaConfig.MostPreviousGames })
        ?? _journeyInvHandDdaStats;

    public static void SaveJourney()
    {
        if (_journeyInvHandDdaStats is { } stats) _journeyDataService.SaveJson(stats);
    }

    /// <summary>The history keeps the size that it is given here.</summary>
    [MemberNotNull(nameof(_journeyInvHandDdaStats))]
    public static void InitStats() => _journeyInvHandDdaStats ??= new InvHandDdaStats
    {
        levelStats = [.. Enumerable.Range(0, NumberOfPreviousGames).Select(_ => new InvHandDdaLevelStat())],
    };

    public static void UpsertCurrentJourneyAttempts(bool didUseDebug) => Count(didUseDebug, level => level.attempts++);

    public static void UpsertJourneyRevives() => Count(didUseDebug: false, level => level.revives++);

    /// <summary>Moves the level's record into the history. A level that was left without a counted attempt leaves no trace.</summary>
    public static void HandleLevelCompleted()
    {
        if (_journeyInvHandDdaStats is not { currentLevelStats: { } level } stats) return;

        if (stats.currentIdx < stats.levelStats.Length)
        {
            stats.levelStats[stats.currentIdx++] = level.Clone();
        }
        else
        {
            ShiftStatElements();
            stats.levelStats[^1] = level.Clone();
        }

        DropCurrentLevel();
    }

    /// <summary>A journey's last level never enters the history.</summary>
    public static void HandleJourneyCompleted() => DropCurrentLevel();

    public static void ShiftStatElements()
    {
        var history = _journeyInvHandDdaStats?.levelStats ?? [];
        for (var i = 1; i < history.Length; i++) history[i - 1] = history[i]?.Clone();
    }

    /// <summary>Levels past the end of the list are expected to be like its last.</summary>
    public static float GetExpectedAttemptAtLevelIdx(int currentLevelIdx) =>
        _expectedAttempts is { Length: > 0 } expected ? expected[Math.Clamp(currentLevelIdx, 0, expected.Length - 1)] : Unknown;

    /// <summary>Known once the history lacks at most one level, which then counts as no attempts.</summary>
    public static float GetPlayerMovingAvg()
    {
        if (_journeyInvHandDdaStats is not { } stats || GameStates.InvHandDdaConfig is not { } weights) return Unknown;
        if (stats.currentIdx < stats.levelStats.Length - 1) return Unknown;

        var earlier = stats.levelStats.Sum(Weigh);
        if (earlier == Unknown || stats.currentLevelStats is null) return Unknown;

        var current = weights.currentLevelWeight * Weigh(stats.currentLevelStats);
        return (earlier + current) / (weights.currentLevelWeight + NumberOfPreviousGames);

        float Weigh(InvHandDdaLevelStat? level) =>
            level is null ? Unknown : level.weightedAttempts = weights.reviveWeight * level.revives + level.attempts;
    }

    public static InvHandDdaLevelStat? GetCurrentLevelStats() => _journeyInvHandDdaStats?.currentLevelStats;

    public static InvHandDdaLevelStat? InitOrGetCurrentJourney(int journeyId, int levelIdx, int sagaSeqIdx) =>
        _journeyInvHandDdaStats?.levelStats.FirstOrDefault(
            level => level?.journeyId == journeyId && level.levelIdx == levelIdx && level.sagaSeqIdx == sagaSeqIdx);

    public static void SetCurrentJourneyExpectedAttempts(float[]? expectedAttempts) => _expectedAttempts = expectedAttempts;

    public static float[]? GetCurrentJourneyExpectedAttempts() => _expectedAttempts;

    /// <summary>A level's first event always counts; later ones only in a game that was started anew and played fairly.</summary>
    static void Count(bool didUseDebug, Action<InvHandDdaLevelStat> count)
    {
        if (GetCurrentEventIdQry.Execute() is not { } journeyId) return;

        InitStats();
        var counts = GetCurrentLevelStats() is null || (!didUseDebug && GameStates.GameStartType != GameStartTypes.Continue);
        var level = _journeyInvHandDdaStats.currentLevelStats ??= new InvHandDdaLevelStat
        {
            journeyId = journeyId,
            levelIdx = JourneyState.CurrentLevelIndex,
            sagaLevelIdx = SagaState.GetLevelIdx(),
            sagaSeqIdx = SagaState.GetSeqIdx(),
        };

        if (counts) count(level);
        SaveJourney();
    }

    static void DropCurrentLevel()
    {
        _journeyInvHandDdaStats?.currentLevelStats = null;
        SaveJourney();
    }
}
