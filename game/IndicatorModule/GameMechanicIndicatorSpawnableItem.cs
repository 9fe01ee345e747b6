/*
 * Holds a cell and a pool until the queue launches the flight, and only then takes a view and
 * works out where it starts. Each Spawn casts the pooled view to the kind it needs and sends it
 * off. Multipliers, gems and flowers simply do not fly without a fitting view, while balloons and
 * fireworks still report to their state, so that the game does not wait for a flight that never
 * comes.
 */
using Ironfern.BalloonModule.States;
using Ironfern.FireworksModule.States;
using Ironfern.PoolModule.Controllers;
using Ironfern.UiModule;

namespace Ironfern.IndicatorModule;

/// <summary>A flight that starts on a cell of the board.</summary>
public abstract class GameMechanicIndicatorSpawnableItem(Cell cell, PoolCtrl poolCtrl) : IndicatorSpawnableItem(poolCtrl, null)
{
    public Cell Cell { get; } = cell;

    protected Node Container => PoolCtrl.PoolContainer;

    /// <summary>
    /// Measured anew at each read, so a flight starts from where the tile is at launch, not where
    /// it was when the item was queued.
    /// </summary>
    protected Vector2 From => GetCellAnchoredPosition(Container);

    public Vector2 GetCellAnchoredPosition(Node relativeTo) =>
        VectorUtils.GetRelativePosition(UiManager.Instance?.GridCtrl?.GetTile(Cell.RowIdx, Cell.ColIdx)?.Node, relativeTo);
}

public sealed class MultiplierIndicatorSpawnableItem(Cell cell, PoolCtrl poolCtrl) : GameMechanicIndicatorSpawnableItem(cell, poolCtrl)
{
    /// <summary>
    /// The target is the zero point of anchored positions in the pool's container, not a place on
    /// the HUD.
    /// </summary>
    public override void Spawn() => (IndicatorCtrl as MultiplierIndicatorCtrl)?.Spawn(From, Vector2.Zero, null);
}

public sealed class GemIndicatorSpawnableItem(Cell cell, PoolCtrl poolCtrl, GemTargetDataModel gemTarget)
    : GameMechanicIndicatorSpawnableItem(cell, poolCtrl)
{
    readonly GemTargetDataModel _gemTarget = gemTarget;

    /// <summary>
    /// The cast reaches the overload that takes a target; the one inherited from BaseIndicatorCtrl
    /// does nothing on collectible views.
    /// </summary>
    public override void Spawn() => (IndicatorCtrl as CollectibleIndicatorCtrl<GemTargetDataModel>)?.Spawn(From, _gemTarget, Container);
}

public sealed class FlowerIndicatorSpawnableItem(Cell cell, PoolCtrl poolCtrl, FlowerTargetRTO target)
    : GameMechanicIndicatorSpawnableItem(cell, poolCtrl)
{
    readonly FlowerTargetRTO _target = target;

    public override void Spawn() => (IndicatorCtrl as IFlowerIndicator)?.Spawn(From, _target, Container, Cell);
}

/// <summary>The bunch on the cell lets a balloon go whether or not one can be shown rising.</summary>
public sealed class BalloonIndicatorSpawnableItem(Cell cell, PoolCtrl poolCtrl, BalloonTargetDataModel? balloonTarget)
    : GameMechanicIndicatorSpawnableItem(cell, poolCtrl)
{
    readonly BalloonTargetDataModel? _balloonTarget = balloonTarget;

    public override void Spawn()
    {
        // Without a target IndicatorCtrl is not read, so no view leaves the pool for nothing.
        var view = _balloonTarget is null ? null : IndicatorCtrl as CollectibleIndicatorCtrl<BalloonTargetDataModel>;
        view?.Spawn(From, _balloonTarget!, Container);
        BalloonState.SetBalloonSpawned(Cell);
        // With no balloon in the air, the target's callback is invoked here instead of being left
        // to a flight.
        if (view is null) _balloonTarget?.BalloonCollected?.Invoke();
    }
}

/// <summary>A rocket flies straight up; one that cannot be shown counts as exploded at once.</summary>
public sealed class FireworksIndicatorSpawnableItem(Cell cell, PoolCtrl poolCtrl) : GameMechanicIndicatorSpawnableItem(cell, poolCtrl)
{
    public override void Spawn()
    {
        // Read once into a local, because a second read would take another view and the null test
        // below would judge the wrong one.
        var view = IndicatorCtrl;
        // Keeps the starting X and aims at the container's upper edge.
        view?.Spawn(From, From with { Y = Container.Rect.Max.Y }, null);
        FireworksState.SetFireworkSpawned(Cell);
        if (view is null) FireworksState.SetFireworkExploded();
    }
}
