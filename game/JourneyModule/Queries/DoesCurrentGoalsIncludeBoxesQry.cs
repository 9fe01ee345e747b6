namespace Ironfern.JourneyModule.Queries;

/// <summary>Whether the current level's list of goals asks for boxes.</summary>
public static class DoesCurrentGoalsIncludeBoxesQry
{
    public static bool Execute() => GetEnabledLevelGoalsQry.Named(GoalTypes.Box) is not null;
}
