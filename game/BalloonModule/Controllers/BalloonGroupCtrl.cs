/*
 * Keeps the balloons still shown on a stack, filled from the release order in OnCreated. Init
 * relies on that stack: it stores the tile's position and trims the bunch to the count held in the
 * tile's value. From then on, a BalloonSpawned event for the same cell pops and hides one more
 * balloon.
 */
using Ironfern.BalloonModule.States;
using Ironfern.Game.Controllers;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>The bunch of balloons tied to one cell. It lets one go each time a balloon of that cell is collected.</summary>
public sealed class BalloonGroupCtrl : Behaviour
{
    /// <summary>The last goes first.</summary>
    public required BalloonCtrl[] balloonReleaseOrder;

    readonly Stack<BalloonCtrl> _balloonMotionCtrls = [];
    int _columnIndex = -1;
    int _rowIndex = -1;

    public int ShownCount => _balloonMotionCtrls.Count;

    public void Init(GridTileUiCtrl tileCtrl)
    {
        (_columnIndex, _rowIndex) = (tileCtrl.ColIdx, tileCtrl.RowIdx);
        // A balloon layer value above 0 wins over the tile's own value. Its last digit plus one is
        // the count, so 23 leaves 4 balloons.
        var value = tileCtrl.GetBalloonCellValue() is > 0 and var layer ? layer : tileCtrl.CellValue;
        SetInitialBalloonCount(BalloonState.GetBalloonCountFromValue(value));
        InitBalloons();
    }

    /// <summary>
    /// The clamp to 0 ends the loop before it pops an empty stack; a count above the bunch's size
    /// hides nothing.
    /// </summary>
    public void SetInitialBalloonCount(int balloonsRemaining)
    {
        while (_balloonMotionCtrls.Count > Math.Max(balloonsRemaining, 0)) _balloonMotionCtrls.Pop().Hide();
    }

    public void InitBalloons()
    {
        foreach (var balloon in _balloonMotionCtrls) balloon.Init();
    }

    public void OnBalloonSpawned(Cell cell)
    {
        if (cell.ColIdx == _columnIndex && cell.RowIdx == _rowIndex) ReleaseBalloon();
    }

    public void ReleaseBalloon()
    {
        if (_balloonMotionCtrls.TryPop(out var balloon)) balloon.Hide();
    }

    protected override void OnCreated()
    {
        if (balloonReleaseOrder is not [_, ..]) Log.Warning($"{Node.Name} is missing BalloonReleaseOrder references");
        foreach (var balloon in balloonReleaseOrder) _balloonMotionCtrls.Push(balloon);
    }

    protected override void OnEnabled() => BalloonEvents.BalloonSpawned += OnBalloonSpawned;

    protected override void OnDisabled() => BalloonEvents.BalloonSpawned -= OnBalloonSpawned;
}
