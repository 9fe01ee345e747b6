using Ironfern.ScoreModule.States;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>Sets the current score on its first frame.</summary>
public sealed class SetScoreOnStartCtrl : Behaviour
{
    public int scoreValue;

    protected override void OnStarted() => ScoreState.SetCurrentScore(scoreValue, true);
}
