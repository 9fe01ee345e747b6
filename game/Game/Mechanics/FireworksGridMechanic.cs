/*
 * Gathers firework cells while the board scans and, when their line clears, passes them to
 * AddFireworksCollectedCmd with the line's multiplier as the amount; a boxed cell is skipped
 * unmarked.
 */
using Ironfern.FireworksModule.Commands;

namespace Ironfern.Game.Mechanics;

/// <summary>Fires the crates that no box covers.</summary>
public sealed class FireworksGridMechanic : BaseGridMechanic
{
    public override void Add(int cellValue, Cell currentCell)
    {
        if (BlockTypes.IsFireworksCell(ValueIn(MechanicBlockTypes.Firework, currentCell, cellValue))) AddCellToList(currentCell);
    }

    protected override void Collect(Cell cell, int index, int amount)
    {
        if (!Board.HasBoxOnCell(cell)) AddFireworksCollectedCmd.Execute(cell, amount);
    }
}
