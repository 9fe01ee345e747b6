using Ironfern.Game.Controllers;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>Ties a bunch of balloons to every balloon cell of a journey board.</summary>
public sealed class BalloonGroupSpawnCtrl : BaseSpecialMechanicSpawnCtrl
{
    public required BalloonLutDataModel balloonLutDataModel;

    readonly List<Node> _bunches = [];

    public override bool CheckEnabled() => GameStates.GameMode == GameModes.Journey;

    /// <summary>A board that gets its values again, as a restored game does, gets its bunches anew.</summary>
    public override void Init(Node parentContainer)
    {
        base.Init(parentContainer);
        foreach (var bunch in _bunches) bunch.DestroyNow();
        _bunches.Clear();
    }

    public override void Spawn(GridTileUiCtrl tileCtrl)
    {
        if (!IsEnabled || !tileCtrl.IsBalloonCell() || ParentContainer is not { } container) return;
        if (balloonLutDataModel.GetBalloonForCellValue(tileCtrl.GetCellOrBalloonCellValue()) is not { balloonTemplate: { } template }) return;

        var bunch = template.Instantiate(container);
        (bunch.Position, bunch.Rotation) = (tileCtrl.Node.Position, 0);
        bunch.Get<BalloonGroupCtrl>()?.Init(tileCtrl);
        _bunches.Add(bunch);
    }
}
