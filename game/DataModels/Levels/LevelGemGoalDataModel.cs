/*
 * Adds up all gem targets before dividing, so large targets weigh more: 5 of 10 and 0 of 30 give 5
 * / 40 = 0.125, not 0.25.
 */
namespace Ironfern.DataModels;

/// <summary>A level won by collecting gems.</summary>
public sealed class LevelGemGoalDataModel : LevelGoalDataModel
{
    public GemTargetDataModel[] gems = [];

    public GemTargetDataModel[] GetGems() => gems;

    public void SetGems(GemTargetDataModel[] newGems) => gems = newGems;

    public override float GetCompletionPercentage() => GoalProgress.Ratio(gems);

    public override int GetGoalsTargetAmount() => gems.Length;

    public override JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels() => Entries(gems);
}
