using Ironfern.BoxMechanicModule.Commands;

namespace Ironfern.Game.Mechanics;

/// <summary>Counts broken boxes. The board offers a cell's boxes as a cell of their own.</summary>
public sealed class BoxGridMechanic : BaseGridMechanic
{
    public override void Add(int cellValue, Cell currentCell)
    {
        if (BlockTypes.IsBoxCell(cellValue)) AddCellToList(currentCell);
    }

    protected override void Collect(Cell cell, int index, int amount) => AddBoxCollectedCmd.Execute(cell, index, amount);
}
