namespace Ironfern.ScoreModule.States;

/// <summary>The score of the game being played.</summary>
public static class ScoreState
{
    static int currentScore;

    public static int GetCurrentScore() => currentScore;

    public static void SetCurrentScore(int scoreValue, bool notifyChange)
    {
        currentScore = scoreValue;
        if (notifyChange) ScoreEvents.CurrentScoreChanged?.Invoke();
    }
}
