using Ironfern.FlowerModule.Queries;
using Ironfern.Game.Queries;
using Ironfern.GoalModule.States;

namespace Ironfern.FlowerModule.States;

/// <summary>The level's flower targets and how many of each the player has picked. A vine counts as its flower.</summary>
public static class FlowerState
{
    /// <summary>Built by the journey from the level's goals; null when none of them is a flower.</summary>
    static FlowerTargetRTO?[]? _goalTargets;

    static readonly CollectibleGoal<FlowerTargetRTO> Goal = new(() => _goalTargets, () => FlowerEvents.AllFlowersCollected?.Invoke())
    {
        CapsEachTarget = false,
    };

    public static FlowerTargetRTO?[]? GoalTargets => _goalTargets;

    public static void SetMultiFlowerTargets(FlowerTargetRTO?[]? flowerTargets)
    {
        _goalTargets = flowerTargets;
        Goal.TargetsWereSet(flowerTargets);
    }

    public static void SetFlowerCollected(Cell cell)
    {
        if (!Goal.HasTargets) return;

        GetGridTileUiFromCellQry.Execute(cell)?.MechanicCleared?.Invoke(MechanicBlockTypes.Flower);
        if (GetFlowerTargetFromCellQry.Execute(cell) is not { } target) return;

        FlowerEvents.FlowerCollected?.Invoke(target, cell);
        cell.hasBeenCollected = true;
        Goal.Add(target, 1);
        CheckIfAllCollected();
    }

    public static void CheckIfAllCollected() => Goal.CheckCompletion();

    public static bool DidCompleteGoal() => Goal.IsCompleted;

    public static void SetGoalProgress(FlowerGoalsStateDTO? goalsStateDto)
    {
        foreach (var savedGoal in goalsStateDto?.flowers ?? []) RestoreGoalProgress(savedGoal);
        CheckIfAllCollected();
    }

    /// <summary>Only the first target of a type is restored: the counts are summed, so a second would count the same flowers again.</summary>
    public static void RestoreGoalProgress(FlowerGoalStateDTO? savedGoal)
    {
        if (savedGoal is null) return;
        GoalTargets.Present().FirstOrDefault(target => target.flower.guid == savedGoal.guid)?.AmountCollected = savedGoal.amountCollected;
    }

    public static void ResetValues() => Goal.Reset();

    public static void ResetCollected() => Goal.ResetCollected();

    internal static FlowerTargetRTO? FindTarget(string? guid) => Goal.ForGuid(guid);

    internal static FlowerTargetRTO? FindTarget(int flowerValue) => Goal.ForType(flowerValue);
}
