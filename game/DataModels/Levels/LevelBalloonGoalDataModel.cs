/*
 * Holds a level's balloon targets for listing and conversion, while the completion ratio sums the
 * targets that BalloonState has at the time of the call, not this array.
 */
using Ironfern.BalloonModule.States;

namespace Ironfern.DataModels;

/// <summary>A level won by freeing balloons.</summary>
public sealed class LevelBalloonGoalDataModel : LevelGoalDataModel
{
    public BalloonTargetDataModel[] balloons = [];

    public BalloonTargetDataModel[] GetBalloons() => balloons;

    public override float GetCompletionPercentage() => GoalProgress.Ratio([.. BalloonState.GetBalloonTargets().Present()]);

    public override int GetGoalsTargetAmount() => balloons.Length;

    public override JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels() => Entries(balloons);
}
