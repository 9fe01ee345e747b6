/*
 * Works out a goal's kind either from text, by finding its word and looking that up backwards in
 * the table of GetGoalTypeFromMechanicTypeQry, or from the class of the level's goal record.
 */
namespace Ironfern.GoalModule.Queries;

/// <summary>The kind of a goal, from its target's text or from its record.</summary>
public static class GetJourneyGoalsTypeQry
{
    public static JourneyGoalType Execute(string? targetType)
    {
        var word = GetGoalTypeFromGoalTargetTypeStringQry.Execute(targetType);
        // First throws when the table lacks the word, so a word that GoalTypes.WordOf can return
        // needs an entry there.
        if (word.Length > 0) return GetGoalTypeFromMechanicTypeQry.Words.First(kind => kind.Value == word).Key;

        Log.Info("Unmanaged mechanic type. Please handle " + targetType);
        return JourneyGoalType.None;
    }

    /// <summary>
    /// Null is answered here, before the text overload would log it as unmanaged.
    /// </summary>
    public static JourneyGoalType Execute(JourneyGoalTargetDataModel? goal) => goal is null ? JourneyGoalType.None : Execute(goal.targetType);

    /// <summary>
    /// Flowers have no record case here; that kind comes from the text overloads.
    /// </summary>
    public static JourneyGoalType Execute(LevelGoalDataModel? goal) => goal switch
    {
        LevelScoreGoalDataModel => JourneyGoalType.Score,
        LevelGemGoalDataModel => JourneyGoalType.Gems,
        LevelBalloonGoalDataModel => JourneyGoalType.Balloons,
        LevelFireworksGoalDataModel => JourneyGoalType.Fireworks,
        LevelButterflyGoalDataModel => JourneyGoalType.Butterflies,
        LevelBoxGoalDataModel => JourneyGoalType.Boxes,
        _ => JourneyGoalType.None,
    };
}
