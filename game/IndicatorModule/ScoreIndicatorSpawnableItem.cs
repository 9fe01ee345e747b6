/*
 * Fixes the start of the flight when the item is made but asks for its end only in Spawn, so the
 * points head for where the score display is by then. The points and the HUD go to the view
 * together; without a fitting view the HUD gets the points directly.
 */
using Ironfern.Game.Interfaces;
using Ironfern.GoalModule.Controllers;
using Ironfern.PoolModule.Controllers;
using Ironfern.ScoreModule.Controllers;

namespace Ironfern.IndicatorModule;

/// <summary>The flight of a placement's points, from where the shape was dropped.</summary>
public sealed class ScoreIndicatorSpawnableItem : IndicatorSpawnableItem
{
    readonly Node _indicatorContainer;
    readonly Vector2 _from;
    readonly int _pointsScored;
    readonly ScoreGoalHudCtrl _scoreGoalHudCtrl;

    public ScoreIndicatorSpawnableItem(IData? iData, PoolCtrl poolCtrl, int pointsScored, ScoreGoalHudCtrl scoreGoalHudCtrl)
        : base(poolCtrl, null)
    {
        // Must come before GetSpawnPosition, which reads this field.
        _indicatorContainer = poolCtrl.PoolContainer;
        _from = GetSpawnPosition(iData);
        _pointsScored = pointsScored;
        _scoreGoalHudCtrl = scoreGoalHudCtrl;
    }

    public override void Spawn()
    {
        // Points that cannot fly must still reach the bar.
        if (IndicatorCtrl is not ScoreProgressIndicatorCtrl view) _scoreGoalHudCtrl.AddPoints(_pointsScored);
        else view.Spawn(_from, _scoreGoalHudCtrl.GetScoreRectPosition(_indicatorContainer), _pointsScored, _scoreGoalHudCtrl);
    }

    /// <summary>
    /// An iData that is null or no SceneObject passes a null node on.
    /// </summary>
    Vector2 GetSpawnPosition(IData? iData) => VectorUtils.GetRelativePosition((iData as SceneObject)?.Node, _indicatorContainer);
}
