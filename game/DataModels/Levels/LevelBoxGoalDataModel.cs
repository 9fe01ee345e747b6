/*
 * Measures the running count in BoxMechanicState against one target; a target of 0 or less yields
 * GoalProgress.Unknown.
 */
using Ironfern.BoxMechanicModule.States;
using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>A level won by breaking boxes.</summary>
public sealed class LevelBoxGoalDataModel : LevelGoalDataModel
{
    public int targetBoxCount;

    /// <summary>
    /// Ignored so that JSON does not carry the field's value twice.
    /// </summary>
    [JsonIgnore] public int TargetBoxCount { get => targetBoxCount; set => targetBoxCount = value; }

    public override float GetCompletionPercentage() => GoalProgress.Ratio(BoxMechanicState.CollectedCount, targetBoxCount);

    public override JourneyGoalTargetDataModel[] ToJourneyGoalTargetDataModels() => [Entry(GoalTypes.Box, targetBoxCount)];
}
