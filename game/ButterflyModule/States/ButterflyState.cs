using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;
using Ironfern.JourneyModule.States;

namespace Ironfern.ButterflyModule.States;

/// <summary>The level's butterfly targets, how many of each the player has, and the journey's rules for butterflies.</summary>
public static class ButterflyState
{
    static readonly ButterflyMechanicDataModel DefaultConfig = new();
    /// <summary>Read only while the journey has set no list of butterfly targets.</summary>
    static LevelButterflyGoalDataModel? _levelButterflyGoalDataModel;

    /// <summary>Built by the journey from the level's goals; null when none of them is a butterfly.</summary>
    static ButterflyTargetDataModel?[]? _multiGoalButterflyTargets;

    static readonly CollectibleGoal<ButterflyTargetDataModel> Goal = new(
        GetButterflyTargets,
        () => ButterflyEvents.AllButterfliesCollected?.Invoke());

    /// <summary>The defaults while no journey is loaded.</summary>
    public static ButterflyMechanicDataModel ButterflyConfig => JourneyState.GetJourneyDataModel()?.GetButterflyConfig() ?? DefaultConfig;

    public static bool IsButterflyLevel => Goal.HasTargets;

    /// <summary>Butterflies land on empty cells.</summary>
    public static bool IsCellVariant => ButterflyConfig.mechanicVariant == "cell";

    /// <summary>Butterflies land on placed blocks.</summary>
    public static bool IsBlockVariant => ButterflyConfig.mechanicVariant == "block";

    public static int MaxButterfliesOnScreen => ButterflyConfig.maxButterfliesOnScreen;

    public static int ButterflyMoveDelayInMoves => ButterflyConfig.butterflyMoveDelayInMoves;

    public static int ButterflyMoveDelayInBanks => ButterflyConfig.butterflyMoveDelayInBanks;

    public static bool NoMoreButterfliesThanGoal => ButterflyConfig.noMoreButterfliesThanGoal;

    /// <summary>A downloaded speed of 0 would be a flight that never ends.</summary>
    public static int ButterflySpeed => (ButterflyConfig.butterflySpeed > 0 ? ButterflyConfig : DefaultConfig).butterflySpeed;

    /// <inheritdoc cref="ButterflySpeed"/>
    public static float FlyToHudSpeed => (ButterflyConfig.flyToHudSpeed > 0 ? ButterflyConfig : DefaultConfig).flyToHudSpeed;

    public static float FlightScale => ButterflyConfig.flightScale;

    /// <summary>The largest scale in flight, at which a shadow lies farthest away.</summary>
    public static float MoveToHudScale => ButterflyConfig.moveToHudScale;

    /// <summary>An empty list of targets still stands in front of the level's own goal.</summary>
    public static ButterflyTargetDataModel?[]? GetButterflyTargets() =>
        _multiGoalButterflyTargets ?? (_levelButterflyGoalDataModel ??= GetCurrentLevelButterflyGoalDataModel())?.butterflies;

    public static void SetMultiGoalTarget(ButterflyTargetDataModel?[]? butterflyTargetsVal)
    {
        _multiGoalButterflyTargets = butterflyTargetsVal;
        Goal.TargetsWereSet(butterflyTargetsVal);
    }

    public static LevelButterflyGoalDataModel? GetCurrentLevelButterflyGoalDataModel() =>
        GetSingleLevelGoalQry.Execute<LevelButterflyGoalDataModel>();

    public static void SetButterflyCollected(Cell cell, int collectionOrderIndex, int amount)
    {
        if (!Goal.HasTargets) return;

        var type = GetButterflyTypeFromValue(MechanicLayers.ValueOrOwn(MechanicBlockTypes.Butterfly, cell));
        if (Goal.ForType(type) is not { } target)
        {
            Log.Info($"Cant find matched Butterfly with imageLutIdx: {type}");
            return;
        }

        Goal.Add(target, amount);
        ButterflyEvents.ButterflyCollected?.Invoke(target, cell, collectionOrderIndex);
        CheckIfAllButterfliesCollected();
    }

    public static ButterflyTargetDataModel? GetButterflyTargetForLutIndex(int lutIndex) => Goal.ForType(lutIndex);

    /// <summary>Drops the boxes over the butterfly and the colour of the block under it.</summary>
    public static int GetButterflyTypeFromValue(int cellValue) => BlockTypes.GetUnderlyingBoxCell(cellValue) / 10 * 10;

    public static void CheckIfAllButterfliesCollected() => Goal.CheckCompletion();

    public static bool DidCompleteButterflyGoal() => Goal.IsCompleted;

    public static void SetGoalProgress(ButterflyGoalsStateDTO? goalStateDto) =>
        Goal.Restore(goalStateDto?.butterflies, saved => (saved.butterflyGuid, saved.collected));

    public static void ResetValues()
    {
        Goal.Reset(_levelButterflyGoalDataModel?.butterflies);
        _levelButterflyGoalDataModel = null;
    }

    public static void ResetCollectedButterflies() => Goal.ResetCollected(_levelButterflyGoalDataModel?.butterflies);

    internal static ButterflyTargetDataModel? FindTarget(string? guid) => Goal.ForGuid(guid);
}
