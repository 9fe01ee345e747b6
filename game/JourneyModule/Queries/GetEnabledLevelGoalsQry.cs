using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>The targets that decide the current level; null when it has no list of them. A score target puts all others aside.</summary>
public static class GetEnabledLevelGoalsQry
{
    public static JourneyGoalTargetDataModel[]? Execute()
    {
        if (JourneyState.GetCurrentLevelMultiGoals()?.targets is not { } targets) return null;

        var enabled = Array.FindAll(targets, target => target is { enabled: true });
        var scores = Array.FindAll(enabled, target => GoalTypes.NamesScore(target.targetType));
        return scores.Length > 0 ? scores : enabled;
    }

    /// <summary>Those of the kind that the goal word names; null when the level has no enabled target of any kind.</summary>
    internal static JourneyGoalTargetDataModel[]? OfKind(string goalWord) =>
        Execute() is { Length: > 0 } targets ? Array.FindAll(targets, target => GoalTypes.WordOf(target.targetType) == goalWord) : null;

    /// <summary>The first whose type is the goal word and no more.</summary>
    internal static JourneyGoalTargetDataModel? Named(string goalWord, StringComparison comparison = StringComparison.OrdinalIgnoreCase) =>
        Execute()?.FirstOrDefault(target => goalWord.Equals(target.targetType, comparison));
}
