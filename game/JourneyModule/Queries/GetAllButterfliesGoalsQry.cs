namespace Ironfern.JourneyModule.Queries;

/// <summary>The current level's butterfly targets; null when it has no enabled target of any kind.</summary>
public static class GetAllButterfliesGoalsQry
{
    public static JourneyGoalTargetDataModel[]? Execute() => GetEnabledLevelGoalsQry.OfKind(GoalTypes.Butterfly);
}
