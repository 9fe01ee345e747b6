using Ironfern.BalloonModule.Commands;

namespace Ironfern.Game.Mechanics;

/// <summary>Pops the balloons that stand on a base tile of their own and that no box covers.</summary>
public sealed class BalloonGridMechanic : BaseGridMechanic
{
    public override void Add(int cellValue, Cell currentCell)
    {
        if (cellValue == BlockTypes.SpecialIdx) cellValue = ValueIn(MechanicBlockTypes.Balloon, currentCell, cellValue);
        if (BlockTypes.IsBalloonCell(cellValue)) AddCellToList(currentCell);
    }

    protected override void Collect(Cell cell, int index, int amount)
    {
        if (!Board.HasBoxOnCell(cell)) AddBalloonsCollectedCmd.Execute(cell, amount);
    }
}
