using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;

namespace Ironfern.BalloonModule.States;

/// <summary>The level's balloon targets and how many of each the player has let go.</summary>
public static class BalloonState
{
    /// <summary>Read only while the journey has set no list of balloon targets.</summary>
    static LevelBalloonGoalDataModel? _levelBalloonGoalDataModel;

    /// <summary>Built by the journey from the level's goals; null when none of them is a balloon.</summary>
    static BalloonTargetDataModel?[]? _balloonTargetDataModels;

    static readonly CollectibleGoal<BalloonTargetDataModel> Goal = new(GetBalloonTargets, () => BalloonEvents.AllBalloonsCollected?.Invoke());

    /// <summary>An empty list of targets still stands in front of the level's own goal.</summary>
    public static BalloonTargetDataModel?[]? GetBalloonTargets() =>
        _balloonTargetDataModels ?? (_levelBalloonGoalDataModel ??= GetSingleLevelGoalQry.Execute<LevelBalloonGoalDataModel>())?.balloons;

    public static void SetMultiBalloonTargetDataModels(BalloonTargetDataModel?[]? balloonTargetValue)
    {
        _balloonTargetDataModels = balloonTargetValue;
        Goal.TargetsWereSet(balloonTargetValue);
    }

    public static void SetBalloonCollected(Cell cell, int amount)
    {
        if (!Goal.HasTargets || TargetOf(cell) is not { } target)
        {
            BalloonEvents.BalloonCollectedWithNoGoal?.Invoke(cell);
            return;
        }

        Goal.Add(target, amount);
        BalloonEvents.BalloonCollected?.Invoke(target, cell);
        CheckIfAllBalloonsCollected();
    }

    public static void SetBalloonSpawned(Cell cell) => BalloonEvents.BalloonSpawned?.Invoke(cell);

    public static void CheckIfAllBalloonsCollected() => Goal.CheckCompletion();

    public static bool DidCompleteBalloonsGoal() => Goal.IsCompleted;

    public static void SetGoalProgress(BalloonGoalsStateDTO? balloonGoalStateDto) =>
        Goal.Restore(balloonGoalStateDto?.balloons, saved => (saved.balloonGuid, saved.collected));

    public static void ResetValues()
    {
        Goal.Reset(_levelBalloonGoalDataModel?.balloons);
        _levelBalloonGoalDataModel = null;
    }

    public static void ResetCollectedBalloons() => Goal.ResetCollected(_levelBalloonGoalDataModel?.balloons);

    public static int GetBalloonTypeFromValue(int cellValue) => cellValue / 10 * 10;

    public static int GetBalloonCountFromValue(int cellValue) => cellValue % 10 + 1;

    internal static BalloonTargetDataModel? FindTarget(string? guidOrSpriteName) => Goal.ForGuidOrSpriteName(guidOrSpriteName);

    /// <summary>On a board with layers the cell holds only the base tile, and the bunch lies in the balloon layer.</summary>
    internal static int BunchValueOf(Cell cell) =>
        cell.Value == BlockTypes.SpecialIdx ? MechanicLayers.ValueOrOwn(MechanicBlockTypes.Balloon, cell) : cell.Value;

    static BalloonTargetDataModel? TargetOf(Cell cell)
    {
        if (cell.Value != BlockTypes.SpecialIdx)
        {
            Log.Error($"[MG][BalloonState][SetBalloonCollected] -> cell [{cell.RowIdx}, {cell.ColIdx}] = {cell.Value}, "
                + $"balloonLayerValue: {MechanicLayers.ValueAt(MechanicBlockTypes.Balloon, cell)}");
        }

        var type = GetBalloonTypeFromValue(BunchValueOf(cell));
        var target = Goal.ForType(type);
        if (target is null) Log.Info($"[MG][SetBalloonCollected] -> Cant find matched Balloon with imageLutIdx: {type}");
        return target;
    }
}
