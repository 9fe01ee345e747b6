namespace Ironfern.GoalModule.Queries;

/// <summary>The strict reading of a target's text, by which a level is judged: "score" alone, or a collectible's word at the start.</summary>
static class GoalKinds
{
    public static JourneyGoalType Of(string? targetType) => GetGoalTypeFromMechanicTypeQry.Words
        .FirstOrDefault(kind => kind.Key == JourneyGoalType.Score
            ? kind.Value.Equals(targetType, StringComparison.OrdinalIgnoreCase)
            : targetType?.StartsWith(kind.Value, StringComparison.OrdinalIgnoreCase) == true)
        .Key;
}
