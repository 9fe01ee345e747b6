namespace Ironfern.DataModels;

/// <summary>Classic games earn chests by a chance that grows with the score since the last one.</summary>
public sealed class IQPuzzleGachaClassicConfigDataModel
{
    public bool canObtainGacha;
    public bool returnToLobbyAfterGacha;
    public IQPuzzleClassicGachaProbabilityDataModel[] probabilities = [];
    public GachaRewardScheduleDataModel? startingGachaSchedule;
    public GachaRewardScheduleDataModel? repeatingGachaSchedule;
}

/// <summary>The chance of a classic chest during one stretch of the player's career.</summary>
public sealed class IQPuzzleClassicGachaProbabilityDataModel
{
    /// <summary>After this many chests the next stretch applies.</summary>
    public int maxChests;

    /// <summary>The summed score at which the curve is read at 1.</summary>
    public int maxCumulativeScore;
    public int minimumScoreRequiredForGachaChance;
    public Curve probability = new();
}

/// <summary>Journeys earn chests at fixed level numbers.</summary>
public sealed class IQPuzzleGachaJourneyConfigDataModel
{
    public bool canObtainGacha;
    public bool returnToLobbyAfterGacha;
    public GachaRewardScheduleDataModel? startingGachaRewardSchedule;
    public GachaRewardScheduleDataModel? repeatingGachaRewardSchedule;
}

/// <summary>One cycle of steps, some of which name a chest.</summary>
public sealed class GachaRewardScheduleDataModel
{
    /// <summary>The length of the cycle; 0 never repeats.</summary>
    public int maxScheduleIndex;

    /// <summary>By rising step.</summary>
    public GachaRarityIndexContainer[] rewardSchedule = [];

    public int PositionOf(long step) => (int)(maxScheduleIndex == 0 ? step : step % maxScheduleIndex);

    /// <summary>The step that closes a cycle always takes the last entry.</summary>
    public bool EndsCycle(long step) => step > 0 && PositionOf(step) == 0;
}

public struct GachaRarityIndexContainer
{
    public string? gachaRarity;
    public int scheduleIndex;
}
