namespace Ironfern.DataModels;

/// <summary>Sums the completion ratios of a level's goals, for their average.</summary>
public struct GoalProgress
{
    /// <summary>The ratio of a goal that asks for nothing.</summary>
    public const float Unknown = -1;

    public float Accum;
    public float Count;

    /// <summary>Not clamped: an overshot goal passes 1.</summary>
    public static float Ratio(float reached, float target) => target > 0 ? reached / target : Unknown;

    public static float Ratio(IReadOnlyCollection<ICollectibleTarget>? targets) =>
        targets is null ? Unknown : Ratio(targets.Sum(it => it.CollectedCount), targets.Sum(it => it.TargetCount));

    public readonly float GetAveragePercentage() => Ratio(Accum, Count);
}
