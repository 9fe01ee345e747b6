/*
 * Divides the count in FireworksState by one target and does not cap the result: 6 rockets for a
 * target of 4 give 1.5.
 */
using Ironfern.FireworksModule.States;
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>A level won by launching rockets.</summary>
public sealed class LevelFireworksGoalDataModel : LevelGoalDataModel
{
    public int targetFireworksCount;

    /// <summary>
    /// Ignored so that JSON holds the count once, under the field's name.
    /// </summary>
    [JsonIgnore] public int TargetFireworksCount { get => targetFireworksCount; set => targetFireworksCount = value; }

    public override float GetCompletionPercentage() => GoalProgress.Ratio(FireworksState.CollectedCount, targetFireworksCount);

    public override JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels() => [Entry(GoalTypes.Fireworks, targetFireworksCount)];
}
