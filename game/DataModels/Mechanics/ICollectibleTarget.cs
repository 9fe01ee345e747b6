namespace Ironfern.DataModels;

/// <summary>What the targets of gems, balloons, butterflies and flowers share, so that one piece of code can count for all four.</summary>
public interface ICollectibleTarget
{
    CollectibleDataModel Item { get; }

    int TargetCount { get; }

    int CollectedCount { get; set; }
}
