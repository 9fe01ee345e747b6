namespace Ironfern.DataModels;

/// <summary>The values of the alternate scoring formula.</summary>
public sealed class ScoreConfig
{
    public ScoreConfigValues? alternateScoreConfig;
}

public sealed class ScoreConfigValues
{
    public static readonly IReadOnlyList<int> BuiltInLineClearRewards = [10, 20, 60, 100, 150, 250];

    /// <summary>The points for clearing one line at once, two lines, and so on.</summary>
    public int[]? lineClearRewards;
}
