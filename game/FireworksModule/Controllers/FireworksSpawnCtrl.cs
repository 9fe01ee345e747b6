using Ironfern.Game.Controllers;

namespace Ironfern.FireworksModule.Controllers;

/// <summary>Puts a crate of rockets on every fireworks cell of a journey board.</summary>
public sealed class FireworksSpawnCtrl : BaseSpecialMechanicSpawnCtrl
{
    public required Template fireworksCrateTemplate;

    public override bool CheckEnabled() => GameStates.GameMode == GameModes.Journey;

    public override void Spawn(GridTileUiCtrl tileCtrl)
    {
        if (!IsEnabled || !tileCtrl.IsFireworksCell() || ParentContainer is not { } container) return;

        PlaceOnTile(fireworksCrateTemplate, tileCtrl, container).Get<FireworksCrateCtrl>()?.Init(tileCtrl);
    }
}
