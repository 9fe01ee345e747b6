namespace Ironfern.GoalModule.Queries;

/// <summary>The goal word in a target's text, or empty text when it has none.</summary>
public static class GetGoalTypeFromGoalTargetTypeStringQry
{
    public static string Execute(string? goalTargetType)
    {
        if (GoalTypes.WordOf(goalTargetType) is { } word) return word;

        Log.Info("Unmanaged Goal Target Type. Please hadle " + goalTargetType);
        return "";
    }
}
