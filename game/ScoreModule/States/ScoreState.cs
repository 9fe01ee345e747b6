using Ironfern.Game.Interfaces;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.Commands;
using Ironfern.ScoreModule.Strategies;

namespace Ironfern.ScoreModule.States;

/// <summary>The score of the game being played, the records that it may beat and the recent classic scores.</summary>
public static partial class ScoreState
{
    static readonly IScoreStrategy DefaultScoreStrategy = new DefaultScoreStrategy();
    static readonly IScoreStrategy AlternateScoreStrategy = new AlternateScoreStrategy();

    static int currentScore;

    static bool UsesAlternateScoreMethod => GameStates.GameMode switch
    {
        GameModes.Classic => GameServerState.GameServerConfig.ClassicConfig.GetValue().useAlternateScoreMethod,
        GameModes.Journey => GameServerState.GameServerConfig.JourneyConfig.GetValue().useAlternateScoreMethod,
        _ => false,
    };

    public static int GetCurrentScore() => currentScore;

    /// <summary>The share of the level's score goal that is reached; -1 without one.</summary>
    public static float GetCompletionPercentage() => GoalProgress.Ratio(currentScore, JourneyState.GetCurrentLevelScoreGoal());

    /// <summary>The records are checked whether or not the change is announced.</summary>
    public static void SetCurrentScore(int scoreValue, bool notifyChange)
    {
        currentScore = scoreValue;
        if (notifyChange) ScoreEvents.CurrentScoreChanged?.Invoke();
        HandleBeatingTopScores();
    }

    public static void RestCurrentScore(bool notifyChange)
    {
        AddScoreToPreviousScores(currentScore);
        SetCurrentScore(0, notifyChange);
    }

    /// <summary>Scores one placement, once the streak and the board-clear test have seen it.</summary>
    public static void IncScore(int numberOfBlocks, int filledRows, int filledCols, bool streakInc, IData iData, int multiplierValue)
    {
        var strategy = UsesAlternateScoreMethod ? AlternateScoreStrategy : DefaultScoreStrategy;
        var points = strategy.CalculateAndApplyScore(numberOfBlocks, filledRows, filledCols, streakInc, multiplierValue);
        AddToScoreCmd.Execute(points.PointsToAdd);
        ScoreEvents.PointsScoredWithIData?.Invoke(iData, points);
    }
}
