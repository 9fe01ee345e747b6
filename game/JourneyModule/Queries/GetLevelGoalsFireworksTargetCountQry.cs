namespace Ironfern.JourneyModule.Queries;

/// <summary>How many rockets the current level's list of goals asks for, or -1.</summary>
public static class GetLevelGoalsFireworksTargetCountQry
{
    public static int Execute() => GetEnabledLevelGoalsQry.Named(GoalTypes.Fireworks)?.targetValue ?? -1;
}
