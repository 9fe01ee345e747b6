/*
 * Reads progress from the CollectedCount of its own targets, so the ratio moves only when these
 * very objects are updated. With 3 of 5 and 1 of 3 caught, it is 4 / 8 = 0.5.
 */
namespace Ironfern.DataModels;

/// <summary>A level won by catching butterflies.</summary>
public sealed class LevelButterflyGoalDataModel : LevelGoalDataModel
{
    public ButterflyTargetDataModel[] butterflies = [];

    public ButterflyTargetDataModel[] GetButterflies() => butterflies;

    public void SetButterflies(ButterflyTargetDataModel[] newButterflies) => butterflies = newButterflies;

    public override float GetCompletionPercentage() => GoalProgress.Ratio(butterflies);

    public override int GetGoalsTargetAmount() => butterflies.Length;

    public override JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels() => Entries(butterflies);
}
