using Ironfern.ScoreModule.States;

namespace Ironfern.ScoreModule.Commands;

/// <summary>Adds points to the current score and announces the change.</summary>
public static class AddToScoreCmd
{
    public static void Execute(int scoreToAdd) => ScoreState.SetCurrentScore(ScoreState.GetCurrentScore() + scoreToAdd, true);
}
