/*
 * Compares the live score in ScoreState with a stored target, both for completion and for the
 * ratio.
 */
using Ironfern.ScoreModule.States;
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>A level won by reaching a score.</summary>
public sealed class LevelScoreGoalDataModel : LevelGoalDataModel
{
    [JsonProperty] int _targetScore;

    public int GetTargetScore() => _targetScore;

    public void SetTargetScore(int targetScore) => _targetScore = targetScore;

    /// <summary>
    /// A target of 0 is met at a score of 0, although GetCompletionPercentage then returns Unknown.
    /// </summary>
    public override bool IsCompleted() => ScoreState.GetCurrentScore() >= _targetScore;

    public override float GetCompletionPercentage() => GoalProgress.Ratio(ScoreState.GetCurrentScore(), _targetScore);

    public override JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels() => [Entry(GoalTypes.Score, _targetScore)];
}
