/*
 * Looks up the template for a balloon cell's value, places it on the tile and passes the tile to
 * the new bunch, which works out its own count. Without a container or a matching template,
 * nothing is placed.
 */
using Ironfern.Game.Controllers;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>Ties a bunch of balloons to every balloon cell of a journey board.</summary>
public sealed class BalloonGroupSpawnCtrl : BaseSpecialMechanicSpawnCtrl
{
    public required BalloonLutDataModel balloonLutDataModel;

    public override bool CheckEnabled() => GameStates.GameMode == GameModes.Journey;

    public override void Spawn(GridTileUiCtrl tileCtrl)
    {
        if (!IsEnabled || !tileCtrl.IsBalloonCell() || ParentContainer is not { } container) return;
        if (balloonLutDataModel.GetBalloonForCellValue(tileCtrl.GetCellOrBalloonCellValue()) is not { balloonTemplate: { } template }) return;

        PlaceOnTile(template, tileCtrl, container).Get<BalloonGroupCtrl>()?.Init(tileCtrl);
    }
}
