/*
 * Gathers gem cells while the board scans and, when their line clears, passes those without a box
 * to AddGemsCollectedCmd with the line's multiplier as the amount.
 */
using Ironfern.GemModule.Commands;

namespace Ironfern.Game.Mechanics;

/// <summary>Collects the gems that no box covers.</summary>
public sealed class GemGridMechanic : BaseGridMechanic
{
    public override void Add(int cellValue, Cell currentCell)
    {
        if (BlockTypes.IsGemCell(ValueIn(MechanicBlockTypes.Gem, currentCell, cellValue))) AddCellToList(currentCell);
    }

    protected override void Collect(Cell cell, int index, int amount)
    {
        if (!Board.HasBoxOnCell(cell)) AddGemsCollectedCmd.Execute(cell, amount);
    }
}
