namespace Ironfern.GoalModule.Queries;

/// <summary>The goal word in a target's text, or empty text when it has none.</summary>
public static class GetGoalTypeFromGoalTargetTypeStringQry
{
    static readonly string[] Prefixes = [GoalTypes.Balloon, GoalTypes.Gem, GoalTypes.Fireworks, GoalTypes.Butterfly, GoalTypes.Box, GoalTypes.Flower];

    public static string Execute(string? goalTargetType)
    {
        goalTargetType ??= "";
        if (GoalTypes.NamesScore(goalTargetType)) return GoalTypes.Score;
        if (Array.Find(Prefixes, prefix => goalTargetType.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) is { } word) return word;

        Log.Info("Unmanaged Goal Target Type. Please hadle " + goalTargetType);
        return "";
    }
}
