using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>How many balloons of one type a level asks for, and how many the player has.</summary>
public sealed class BalloonTargetDataModel(int balloonCount, BalloonDataModel balloon) : ICollectibleTarget
{
    public int balloonCount = balloonCount;
    public BalloonDataModel balloon = balloon;
    public int BalloonsCollected;

    /// <summary>Set and raised by the goal's views.</summary>
    [JsonIgnore] public Action? BalloonCollected;

    CollectibleDataModel ICollectibleTarget.Item => balloon;

    int ICollectibleTarget.TargetCount => balloonCount;

    int ICollectibleTarget.CollectedCount { get => BalloonsCollected; set => BalloonsCollected = value; }

    public float GetPercentageCompleted() => GoalProgress.Ratio(BalloonsCollected, balloonCount);
}
