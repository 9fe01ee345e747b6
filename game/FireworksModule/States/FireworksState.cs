using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;
using Ironfern.JourneyModule.Queries;

namespace Ironfern.FireworksModule.States;

/// <summary>The level's rocket target and how many rockets the player has launched.</summary>
public static class FireworksState
{
    static readonly CountGoal Goal = new(
        GetLevelGoalsFireworksTargetCountQry.Execute,
        () => GetCurrentLevelFireworksGoalDataModel()?.targetFireworksCount,
        () => FireworksEvents.AllFireworksCollected?.Invoke());

    public static int CollectedCount { get => Goal.Collected; set => Goal.Collected = value; }

    /// <summary>-1 when the level has no such goal.</summary>
    public static int GetTargetFireworksCount() => Goal.Target;

    /// <summary>For a new level, whose target is looked up afresh; what was launched stays until the game resets.</summary>
    public static void ForgetTargetFireworksCount() => Goal.ForgetTarget();

    public static LevelFireworksGoalDataModel? GetCurrentLevelFireworksGoalDataModel() =>
        GetSingleLevelGoalQry.Execute<LevelFireworksGoalDataModel>();

    public static void SetFireworkCollected(Cell cell, int amount)
    {
        Goal.Add(amount);
        FireworksEvents.FireworkCollected?.Invoke(cell);
        CheckIfAllFireworksCollected();
    }

    public static void SetFireworkSpawned(Cell cell) => FireworksEvents.FireworkSpawned?.Invoke(cell);

    public static void SetFireworkExploded() => FireworksEvents.FireworkExploded?.Invoke();

    public static void CheckIfAllFireworksCollected() => Goal.CheckCompletion();

    public static bool DidCompleteFireworks() => Goal.IsCompleted;

    public static float GetCompletionPercentage() => Goal.CompletionPercentage;

    public static void SetGoalProgress(FireworksGoalStateDTO? goalStateDto) => Goal.Restore(goalStateDto?.collected);

    public static void ResetValues() => Goal.Reset();
}
