using Ironfern.GoalModule.Queries;

namespace Ironfern.FlowerModule.Queries;

/// <summary>The vine on a cell, or 0.</summary>
public static class GetVineCellValueFromCellQry
{
    public static int Execute(Cell cell) => MechanicLayers.ValueAt(MechanicBlockTypes.Vine, cell);
}
