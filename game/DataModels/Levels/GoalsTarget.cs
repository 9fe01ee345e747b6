namespace Ironfern.DataModels;

/// <summary>Which kinds of goal a level has met. Null: the level has no goal of that kind.</summary>
public struct GoalsTarget(bool? defaultValue)
{
    public bool? didCompleteScoreGoal = defaultValue;
    public bool? didCompleteBalloonGoal = defaultValue;
    public bool? didCompleteGemGoal = defaultValue;
    public bool? didCompleteFireworksGoal = defaultValue;
    public bool? didCompleteButterflyGoal = defaultValue;
    public bool? didCompleteBoxGoal = defaultValue;
    public bool? didCompleteFlowerGoal = defaultValue;

    /// <summary>Also true when there is no goal at all.</summary>
    public readonly bool IsAllGoalsCompleted()
    {
        bool?[] goals =
        [
            didCompleteScoreGoal, didCompleteBalloonGoal, didCompleteGemGoal, didCompleteFireworksGoal,
            didCompleteButterflyGoal, didCompleteBoxGoal, didCompleteFlowerGoal,
        ];
        return goals.All(met => met != false);
    }
}
