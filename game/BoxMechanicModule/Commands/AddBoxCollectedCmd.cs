using Ironfern.BoxMechanicModule.Queries;
using Ironfern.BoxMechanicModule.States;

namespace Ironfern.BoxMechanicModule.Commands;

/// <summary>Counts the layers that a cleared line breaks off one box.</summary>
public static class AddBoxCollectedCmd
{
    public static void Execute(Cell cell, int index, int amount)
    {
        for (var left = Math.Min(GetBoxesLeftOnCellQry.Execute(cell.Value), amount); left > 0; left--) BoxMechanicState.SetBoxCollected(cell, index);
    }
}
