using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.BoxMechanicModule.States;

/// <summary>The level's target of box layers and how many the player has broken.</summary>
public static class BoxMechanicState
{
    static readonly CountGoal Goal = new(
        GetLevelGoalsBoxTargetCountQry.Execute,
        () => GetCurrentLevelBoxGoalDataModel()?.targetBoxCount,
        () => BoxMechanicEvents.AllBoxesCollected?.Invoke());

    public static BoxMechanicDataModel? BoxConfig => JourneyState.GetJourneyDataModel()?.GetBoxConfig();

    public static int CollectedCount { get => Goal.Collected; set => Goal.Collected = value; }

    /// <summary>-1 when the level has no such goal.</summary>
    public static int GetTargetBoxCount() => Goal.Target;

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

    public static void ResetValues() => Goal.Reset();
}
