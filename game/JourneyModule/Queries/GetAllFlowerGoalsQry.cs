namespace Ironfern.JourneyModule.Queries;

/// <summary>The current level's flower targets; null when it has no enabled target of any kind.</summary>
public static class GetAllFlowerGoalsQry
{
    public static JourneyGoalTargetDataModel[]? Execute() => GetEnabledLevelGoalsQry.OfKind(GoalTypes.Flower);
}
