namespace Ironfern.GoalModule.Queries;

/// <summary>
/// The kind of a target's text as <see cref="GetJourneyGoalsTypeQry"/> reads it, for those that pass over a text they do not know
/// without a word: "score" anywhere in it, or a collectible's word at its start.
/// </summary>
static class GoalKinds
{
    public static JourneyGoalType Of(string? targetType) =>
        GoalTypes.WordOf(targetType) is { } word ? GetGoalTypeFromMechanicTypeQry.Words.First(kind => kind.Value == word).Key : JourneyGoalType.None;
}
