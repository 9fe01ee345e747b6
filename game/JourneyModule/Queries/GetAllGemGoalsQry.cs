namespace Ironfern.JourneyModule.Queries;

/// <summary>The current level's gem targets; null when it has no enabled target of any kind.</summary>
public static class GetAllGemGoalsQry
{
    public static JourneyGoalTargetDataModel[]? Execute() => GetEnabledLevelGoalsQry.OfKind(GoalTypes.Gem);
}
