namespace Ironfern.DataModels;

/// <summary>A game in progress, as it is kept in its file.</summary>
public sealed class GamePersistenceDataModel
{
    public string? journeyLevelGuid;
    public GameStateDTO? gameState;
    public OverrideStatesDto? overrideStates;
    public ScoreStateDTO? scoreState;
    public GemGoalsStateDTO? gemGoals;
    public BalloonGoalsStateDTO? balloonGoals;
    public FireworksGoalStateDTO? fireworksGoal;
    public ButterflyGoalsStateDTO? butterflyGoals;
    public BoxMechanicGoalStateDto? boxGoal;
    public FlowerGoalsStateDTO? flowerGoals;
    public ShapeBankDTO? shapesBank;
    public string? invisibleHandConfigUrl;
    public int[]? gridData;
    public bool preSeededClassicGrid;
    public bool specialShapeUnlocked;
    public string? specialShapeGuidUnlocked;
    public Dictionary<MechanicBlockTypes, int[]>? mechanicGrids;

    /// <summary>Whether a game can be continued from it. A bank entry that does not fit its shape is dropped when the bank is dealt.</summary>
    public bool IsSound() =>
        gameState is { gameStartedTimestamp: >= 0 and var ticks }
        && ticks <= DateTime.MaxValue.Ticks
        && CoversBoard(gridData)
        && mechanicGrids?.Values.All(CoversBoard) != false;

    static bool CoversBoard(int[]? cells) => cells?.Length == GameStates.ConstantTotalSlots;
}

/// <summary>The counters of a saved game.</summary>
public sealed class GameStateDTO
{
    public int brc;
    public int rounds;
    public int shapesPlaced;
    public int reviveCount;
    public bool didRevive;
    public int streakCount;
    public int multiplierCells;

    /// <summary>In ticks of the local clock.</summary>
    public long gameStartedTimestamp;
}

/// <summary>The saved <see cref="OverrideStates"/>.</summary>
public sealed class OverrideStatesDto
{
    public bool canGenerateTerminators;
    public int terminatorBlockerStartedAtBrc;
    public int terminatorBlockerClearingIn;
    public bool forcePerfectFit;
    public int forcePerfectFitClearingIn;
}

public sealed class ScoreStateDTO
{
    public int score;
}
