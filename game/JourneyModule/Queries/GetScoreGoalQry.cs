namespace Ironfern.JourneyModule.Queries;

/// <summary>The current level's score target, if it has one.</summary>
public static class GetScoreGoalQry
{
    public static JourneyGoalTargetDataModel? Execute() => GetEnabledLevelGoalsQry.OfKind(GoalTypes.Score)?.FirstOrDefault();
}
