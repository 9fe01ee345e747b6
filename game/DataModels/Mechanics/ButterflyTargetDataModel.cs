using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>How many butterflies of one type a level asks for, and how many the player has.</summary>
public sealed class ButterflyTargetDataModel(int butterflyCount, ButterflyDataModel butterfly) : ICollectibleTarget
{
    public int butterflyCount = butterflyCount;
    public ButterflyDataModel butterfly = butterfly;
    public int ButterfliesCollected;

    /// <summary>Set and raised by the goal's views.</summary>
    [JsonIgnore] public Action? ButterflyCollected;

    CollectibleDataModel ICollectibleTarget.Item => butterfly;

    int ICollectibleTarget.TargetCount => butterflyCount;

    int ICollectibleTarget.CollectedCount { get => ButterfliesCollected; set => ButterfliesCollected = value; }

    public float GetPercentageCompleted() => GoalProgress.Ratio(ButterfliesCollected, butterflyCount);
}
