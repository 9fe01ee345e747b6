namespace Ironfern.JourneyModule.Queries;

/// <summary>How many boxes the current level's list of goals asks for, or -1.</summary>
public static class GetLevelGoalsBoxTargetCountQry
{
    public static int Execute() => GetEnabledLevelGoalsQry.Named(GoalTypes.Box)?.targetValue ?? -1;
}
