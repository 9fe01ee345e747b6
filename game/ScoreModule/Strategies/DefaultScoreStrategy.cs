namespace Ironfern.ScoreModule.Strategies;

/// <summary>Pays the same for each line, counts the shape's blocks once per line and adds a bonus for the streak.</summary>
public sealed class DefaultScoreStrategy : IScoreStrategy
{
    const int PointsPerLine = 25;
    const int PointsPerStreakStep = 5;

    public PointsScoredDto CalculateAndApplyScore(int numberOfBlocks, int filledRows, int filledCols, bool streakInc, int x2MultiplierValue)
    {
        var lines = filledRows + filledCols;
        var multiplier = ScoreTerms.Multiplier(x2MultiplierValue);
        var streakBonus = streakInc ? PointsPerStreakStep * ScoreTerms.Streak : 0;
        var forClears = multiplier * (streakBonus + PointsPerLine * lines) + ScoreTerms.BoardClearBonus;
        var forBlocks = multiplier * numberOfBlocks * Math.Max(1, lines);
        return new PointsScoredDto(forClears + forBlocks, forClears);
    }
}
