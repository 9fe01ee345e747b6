using Ironfern.FlowerModule.States;

namespace Ironfern.FlowerModule.Queries;

/// <summary>The target that the flower on a cell, or else its vine, counts for.</summary>
public static class GetFlowerTargetFromCellQry
{
    public static FlowerTargetRTO? Execute(Cell cell)
    {
        if (GetFlowerCellValueFromCellQry.Execute(cell) is > 0 and var flower) return FlowerState.FindTarget(flower);
        return GetVineCellValueFromCellQry.Execute(cell) is > 0 and var vine ? FlowerState.FindTarget(vine + BlockTypes.VineToFlowerOffset) : null;
    }
}
