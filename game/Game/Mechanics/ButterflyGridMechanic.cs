using Ironfern.ButterflyModule.Commands;

namespace Ironfern.Game.Mechanics;

/// <summary>Collects butterflies, which sit on top of everything, boxes included.</summary>
public sealed class ButterflyGridMechanic : BaseGridMechanic
{
    public override void Add(int cellValue, Cell currentCell)
    {
        if (BlockTypes.IsButterflyCell(ValueIn(MechanicBlockTypes.Butterfly, currentCell, cellValue))) AddCellToList(currentCell);
    }

    protected override void Collect(Cell cell, int index, int amount)
    {
        // The collectors share their cells, so a mark here would hide this one's box or flower from theirs.
        if (!Board.HasBoxOnCell(cell) && !Board.HasFlowerOnCell(cell)) cell.hasBeenCollected = true;
        AddButterflyCollectedCmd.Execute(cell, index, amount);
    }
}
