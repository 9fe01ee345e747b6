using Ironfern.GoalModule.Queries;

namespace Ironfern.FlowerModule.Queries;

/// <summary>The flower on a cell, or 0.</summary>
public static class GetFlowerCellValueFromCellQry
{
    public static int Execute(Cell cell) => MechanicLayers.ValueAt(MechanicBlockTypes.Flower, cell);
}
