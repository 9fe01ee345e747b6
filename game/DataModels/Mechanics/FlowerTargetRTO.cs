using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>How many flowers of one type a level asks for, and how many the player has.</summary>
public sealed class FlowerTargetRTO(int count, FlowerDataModel dataModel) : ICollectibleTarget
{
    public int count = count;
    public FlowerDataModel flower = dataModel;
    public int AmountCollected;

    /// <summary>Set and raised by the goal's views.</summary>
    [JsonIgnore] public Action? Collected;

    CollectibleDataModel ICollectibleTarget.Item => flower;

    int ICollectibleTarget.TargetCount => count;

    int ICollectibleTarget.CollectedCount { get => AmountCollected; set => AmountCollected = value; }

    public float GetPercentageCompleted() => GoalProgress.Ratio(AmountCollected, count);
}
