namespace Ironfern.JourneyModule.Queries;

/// <summary>The current level's balloon targets; null when it has no enabled target of any kind.</summary>
public static class GetAllBalloonGoalsQry
{
    public static JourneyGoalTargetDataModel[]? Execute() => GetEnabledLevelGoalsQry.OfKind(GoalTypes.Balloon);
}
