namespace Ironfern.JourneyModule.Queries;

/// <summary>The value of the target that is spelt exactly "score", or -1.</summary>
public static class GetLevelGoalsScoreTargetQry
{
    public static int Execute() => GetEnabledLevelGoalsQry.Named(GoalTypes.Score, StringComparison.Ordinal)?.targetValue ?? -1;
}
