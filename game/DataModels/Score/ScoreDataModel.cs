namespace Ironfern.DataModels;

/// <summary>The file of the player's records and recent classic scores.</summary>
public sealed class ScoreDataModel
{
    public ScoreTypes lastScoreType;
    public Score lastScore;
    public Score dailyScore;
    public Score weeklyScore;
    public Score monthlyScore;
    public Score yearlyScore;
    public Score bestEverScore;

    /// <summary>How much of <see cref="previousHighScores"/> is filled.</summary>
    public int previousHighScoresIdx;

    /// <summary>Oldest first.</summary>
    public int[]? previousHighScores;

    public static ScoreDataModel StartingAt(long unixSeconds)
    {
        var none = new Score { timeStampUnixSeconds = unixSeconds };
        return new() { lastScore = none, dailyScore = none, weeklyScore = none, monthlyScore = none, yearlyScore = none, bestEverScore = none };
    }

    /// <summary>The record of a period; the best ever for any value that names no shorter one.</summary>
    public ref Score Of(ScoreTypes period)
    {
        switch (period)
        {
            case ScoreTypes.Daily: return ref dailyScore;
            case ScoreTypes.Weekly: return ref weeklyScore;
            case ScoreTypes.Monthly: return ref monthlyScore;
            case ScoreTypes.Yearly: return ref yearlyScore;
            default: return ref bestEverScore;
        }
    }
}

/// <summary>A record and when it was set.</summary>
public struct Score
{
    public long timeStampUnixSeconds;
    public int amount;
}
