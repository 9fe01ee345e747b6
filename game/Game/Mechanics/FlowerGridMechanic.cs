/*
 * Gathers plant cells by passing the vine lookup's result into the flower lookup, then sends them
 * to AddFlowerCollectedCmd when their line clears; boxes are not checked, so a covered plant is
 * sent too.
 */
using Ironfern.FlowerModule.Commands;

namespace Ironfern.Game.Mechanics;

/// <summary>Collects the flowers and vines under the blocks of a line.</summary>
public sealed class FlowerGridMechanic : BaseGridMechanic
{
    public override void Add(int cellValue, Cell currentCell)
    {
        var plant = ValueIn(MechanicBlockTypes.Flower, currentCell, ValueIn(MechanicBlockTypes.Vine, currentCell, cellValue));
        if (BlockTypes.IsVineOrFlowerCell(plant)) AddCellToList(currentCell);
    }

    protected override void Collect(Cell cell, int index, int amount) => AddFlowerCollectedCmd.Execute(cell, amount);
}
