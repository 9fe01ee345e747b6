using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.BoxMechanicModule.States;

/// <summary>The level's target of box layers and how many the player has broken.</summary>
public static class BoxMechanicState
{
    /// <summary>Kept only once it is above 0, so that a target of 0 is looked up again.</summary>
    static int _cachedBoxCount = CountGoal.NoTarget;

    static readonly CountGoal Goal = new(GetTargetBoxCount, () => BoxMechanicEvents.AllBoxesCollected?.Invoke());

    public static BoxMechanicDataModel? BoxConfig => JourneyState.GetJourneyDataModel()?.GetBoxConfig();

    public static int CollectedCount { get => Goal.Collected; set => Goal.Collected = value; }

    /// <summary>-1 when the level has no such goal.</summary>
    public static int GetTargetBoxCount() =>
        _cachedBoxCount > 0
            ? _cachedBoxCount
            : _cachedBoxCount = CountGoal.LookUpTarget(
                GetLevelGoalsBoxTargetCountQry.Execute(), () => GetCurrentLevelBoxGoalDataModel()?.targetBoxCount);

    public static LevelBoxGoalDataModel? GetCurrentLevelBoxGoalDataModel() => GetSingleLevelGoalQry.Execute<LevelBoxGoalDataModel>();

    public static void SetBoxCollected(Cell cell, int index)
    {
        cell.hasBeenCollected = true;
        Goal.Add(1);
        BoxMechanicEvents.BoxCollected?.Invoke(cell, index);
        CheckIfAllBoxesCollected();
    }

    public static void CheckIfAllBoxesCollected() => Goal.CheckCompletion();

    public static bool DidCompleteBoxes() => Goal.IsCompleted;

    public static float GetCompletionPercentage() => Goal.CompletionPercentage;

    public static void SetGoalProgress(BoxMechanicGoalStateDto? goalStateDto) => Goal.Restore(goalStateDto?.collected);

    public static void ResetValues()
    {
        Goal.Reset();
        _cachedBoxCount = CountGoal.NoTarget;
    }
}
