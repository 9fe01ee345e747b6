/*
 * Turns a goal kind into its word through one table; a kind outside it is logged and answered with
 * empty text.
 */
namespace Ironfern.GoalModule.Queries;

/// <summary>The goal word of a single goal kind, or empty text.</summary>
public static class GetGoalTypeFromMechanicTypeQry
{
    /// <summary>
    /// Also read backwards, from word to kind, by GetJourneyGoalsTypeQry and GoalKinds. Their First
    /// throws on a word missing here, and would take the earlier entry if two shared a word.
    /// </summary>
    internal static readonly Dictionary<JourneyGoalType, string> Words = new()
    {
        [JourneyGoalType.Score] = GoalTypes.Score,
        [JourneyGoalType.Gems] = GoalTypes.Gem,
        [JourneyGoalType.Balloons] = GoalTypes.Balloon,
        [JourneyGoalType.Fireworks] = GoalTypes.Fireworks,
        [JourneyGoalType.Butterflies] = GoalTypes.Butterfly,
        [JourneyGoalType.Boxes] = GoalTypes.Box,
        [JourneyGoalType.Flowers] = GoalTypes.Flower,
    };

    public static string Execute(JourneyGoalType mechanicType)
    {
        if (Words.TryGetValue(mechanicType, out var word)) return word;

        Log.Info($"Unmanaged mechanic type. Please handle {mechanicType}");
        return "";
    }
}
