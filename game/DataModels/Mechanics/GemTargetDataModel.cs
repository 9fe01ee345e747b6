using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>How many gems of one type a level asks for, and how many the player has.</summary>
public sealed class GemTargetDataModel : ICollectibleTarget
{
    public string? name;
    public int gemCount;
    public required GemDataModel gem;
    public int GemsCollected;

    /// <summary>Set and raised by the goal's views.</summary>
    [JsonIgnore] public Action? GemCollected;

    CollectibleDataModel ICollectibleTarget.Item => gem;

    int ICollectibleTarget.TargetCount => gemCount;

    int ICollectibleTarget.CollectedCount { get => GemsCollected; set => GemsCollected = value; }

    public float GetPercentageCompleted() => GoalProgress.Ratio(GemsCollected, gemCount);
}
