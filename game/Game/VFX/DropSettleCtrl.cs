using Ironfern.Game.Controllers;

namespace Ironfern.Game.VFX;

/// <summary>Lets the blocks of a dropped shape press into the board and spring back.</summary>
public sealed class DropSettleCtrl : Behaviour
{
    const float PressedScale = 0.84f;
    const float Seconds = 0.22f;

    public required GridCtrl gridCtrl;

    public void Settle(Cell[] cells)
    {
        foreach (var tile in cells.Select(cell => gridCtrl.GridCells[cell.RowIdx, cell.ColIdx]).Where(tile => !tile.IsEmpty()))
            tile.img.TweenScale(1, Seconds).From(PressedScale).Eased(Ease.OutBack);
    }
}
