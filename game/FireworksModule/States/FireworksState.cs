using Ironfern.GoalModule.Queries;
using Ironfern.GoalModule.States;
using Ironfern.JourneyModule.Queries;

namespace Ironfern.FireworksModule.States;

/// <summary>The level's rocket target and how many rockets the player has launched.</summary>
public static class FireworksState
{
    /// <summary>Kept only once it is above 0, so that a target of 0 is looked up again.</summary>
    static int _cachedFireworksCount = CountGoal.NoTarget;

    static readonly CountGoal Goal = new(GetTargetFireworksCount, () => FireworksEvents.AllFireworksCollected?.Invoke());

    public static int CollectedCount { get => Goal.Collected; set => Goal.Collected = value; }

    /// <summary>-1 when the level has no such goal.</summary>
    public static int GetTargetFireworksCount() =>
        _cachedFireworksCount > 0
            ? _cachedFireworksCount
            : _cachedFireworksCount = CountGoal.LookUpTarget(
                GetLevelGoalsFireworksTargetCountQry.Execute(), () => GetCurrentLevelFireworksGoalDataModel()?.targetFireworksCount);

    /// <summary>For a new level, whose target is looked up afresh; what was launched stays until the game resets.</summary>
    public static void ForgetTargetFireworksCount() => _cachedFireworksCount = CountGoal.NoTarget;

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

    public static void ResetValues()
    {
        Goal.Reset();
        ForgetTargetFireworksCount();
    }
}
