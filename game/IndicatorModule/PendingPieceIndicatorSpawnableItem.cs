/*
 * Measures both ends of the flight on construction, relative to the pool's container, and hands
 * them to the indicator once Spawn is called.
 */
using Ironfern.PoolModule.Controllers;
using Ironfern.PuzzleGameModule.Controllers;

namespace Ironfern.IndicatorModule;

/// <summary>A puzzle piece's flight between two nodes, as they stood when it was queued.</summary>
public class PendingPieceIndicatorSpawnableItem : IndicatorSpawnableItem
{
    protected readonly Node _indicatorContainer;
    protected readonly Vector2 _spawnPos;
    protected readonly Vector2 _targetPos;

    public PendingPieceIndicatorSpawnableItem(PoolCtrl poolCtrl, Node? spawnTransform, Node? targetTransform, Action? onComplete)
        : base(poolCtrl, onComplete)
    {
        // Set before the two positions, which are measured relative to it.
        _indicatorContainer = poolCtrl.PoolContainer;
        _spawnPos = VectorUtils.GetRelativePosition(spawnTransform, _indicatorContainer);
        _targetPos = VectorUtils.GetRelativePosition(targetTransform, _indicatorContainer);
    }

    /// <summary>
    /// With an IndicatorCtrl of another type the cast gives null, and no flight starts.
    /// </summary>
    public override void Spawn() => (IndicatorCtrl as PendingPieceProgressIndicatorCtrl)?.Spawn(_spawnPos, _targetPos, OnComplete);
}
