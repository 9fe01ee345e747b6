namespace Ironfern.ScoreModule.Strategies;

/// <summary>Pays for several lines at once from a table in the settings, and multiplies that by the streak.</summary>
public sealed class AlternateScoreStrategy : IScoreStrategy
{
    public PointsScoredDto CalculateAndApplyScore(int numberOfBlocks, int filledRows, int filledCols, bool streakInc, int x2MultiplierValue)
    {
        var multiplier = ScoreTerms.Multiplier(x2MultiplierValue) * (streakInc ? ScoreTerms.Streak + 1 : 1);
        var forClears = GetMultiLineClearReward(filledRows + filledCols) * multiplier + ScoreTerms.BoardClearBonus;
        return new PointsScoredDto(forClears + numberOfBlocks, forClears);
    }

    static int GetMultiLineClearReward(int lines)
    {
        if (lines < 1) return 0;

        var rewards = LineClearRewards();
        return rewards[Math.Min(lines, rewards.Count) - 1];
    }

    static IReadOnlyList<int> LineClearRewards()
    {
        var config = GameServerState.GameServerConfig.ScoreConfig.GetValue();
        if (config.alternateScoreConfig?.lineClearRewards is { Length: > 0 } rewards) return rewards;

        // Mending the section in place reports it once, not at every clear.
        Log.Error("[MG][AlternateScoreStrategy] -> lineClearRewards is empty; using the built-in table");
        config.alternateScoreConfig = new() { lineClearRewards = [.. ScoreConfigValues.BuiltInLineClearRewards] };
        return ScoreConfigValues.BuiltInLineClearRewards;
    }
}
