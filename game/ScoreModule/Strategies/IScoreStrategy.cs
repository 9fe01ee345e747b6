namespace Ironfern.ScoreModule.Strategies;

/// <summary>A formula that turns the facts of one placement into points.</summary>
public interface IScoreStrategy
{
    PointsScoredDto CalculateAndApplyScore(int numberOfBlocks, int filledRows, int filledCols, bool streakInc, int x2MultiplierValue);
}
