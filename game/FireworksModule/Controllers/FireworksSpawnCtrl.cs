using Ironfern.Game.Controllers;

namespace Ironfern.FireworksModule.Controllers;

/// <summary>Puts a crate of rockets on every fireworks cell of a journey board.</summary>
public sealed class FireworksSpawnCtrl : BaseSpecialMechanicSpawnCtrl
{
    public required Template fireworksCrateTemplate;

    readonly List<Node> _crates = [];

    public override bool CheckEnabled() => GameStates.GameMode == GameModes.Journey;

    /// <summary>A board that gets its values again, as a restored game does, gets its crates anew.</summary>
    public override void Init(Node parentContainer)
    {
        base.Init(parentContainer);
        foreach (var crate in _crates) crate.DestroyNow();
        _crates.Clear();
    }

    public override void Spawn(GridTileUiCtrl tileCtrl)
    {
        if (!IsEnabled || !tileCtrl.IsFireworksCell() || ParentContainer is not { } container) return;

        var crate = fireworksCrateTemplate.Instantiate(container);
        (crate.Position, crate.Rotation) = (tileCtrl.Node.Position, 0);
        crate.Get<FireworksCrateCtrl>()?.Init(tileCtrl);
        _crates.Add(crate);
    }
}
