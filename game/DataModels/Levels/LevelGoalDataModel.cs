namespace Ironfern.DataModels;

/// <summary>The single goal of a level that has no list of goals.</summary>
public abstract class LevelGoalDataModel : BaseDataAsset
{
    /// <summary>Only a score goal answers this; the collectible mechanics announce their own completion.</summary>
    public virtual bool IsCompleted() => false;

    /// <summary>A ratio that may pass 1, or <see cref="GoalProgress.Unknown"/>.</summary>
    public virtual float GetCompletionPercentage() => GoalProgress.Unknown;

    /// <summary>How many targets the goal shows.</summary>
    public virtual int GetGoalsTargetAmount() => 1;

    /// <summary>The goal in list form. Its entries are not marked enabled.</summary>
    public abstract JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels();

    protected static JourneyGoalTargetDataModel Entry(string targetType, int targetValue) =>
        new() { targetType = targetType, targetValue = targetValue };

    protected static JourneyGoalTargetDataModel[] Entries(IEnumerable<ICollectibleTarget> targets) =>
        [.. targets.Select(target => Entry(target.Item.guid, target.TargetCount))];
}
