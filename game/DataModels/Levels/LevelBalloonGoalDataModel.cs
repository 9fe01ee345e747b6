namespace Ironfern.DataModels;

/// <summary>A level won by freeing balloons.</summary>
public sealed class LevelBalloonGoalDataModel : LevelGoalDataModel
{
    public BalloonTargetDataModel[] balloons = [];

    public BalloonTargetDataModel[] GetBalloons() => balloons;

    public override int GetGoalsTargetAmount() => balloons.Length;

    public override JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels() => Entries(balloons);
}
