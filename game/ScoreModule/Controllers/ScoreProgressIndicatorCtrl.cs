using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>The points of one placement on their way to the score bar.</summary>
public sealed class ScoreProgressIndicatorCtrl : BaseIndicatorCtrl
{
    public required LevelGoalArcMoveCtrl arcMoveCtrl;
    public required Label scoreText;
    public int scoreSpawnYOffset = 64;

    public readonly SceneEvent onSpawned = new();
    public readonly SceneEvent onMoveStarted = new();
    public readonly SceneEvent onMoveCompleted = new();

    /// <summary>Points cannot fly without their amount: use the other overload.</summary>
    public override void Spawn(Vector2 from, Vector2 to, Action? onComplete) { }

    public void Spawn(Vector2 from, Vector2 to, int pointsScored, ScoreGoalHudCtrl scoreGoalHudCtrl)
    {
        Node.AnchoredPosition = from + new Vector2(0, scoreSpawnYOffset);
        scoreText.Text = $"+{pointsScored}";
        onSpawned.Invoke();

        arcMoveCtrl.Execute(from, to, Land);
        onMoveStarted.Invoke();

        void Land()
        {
            scoreGoalHudCtrl.AddPoints(pointsScored);
            onMoveCompleted.Invoke();
        }
    }
}
