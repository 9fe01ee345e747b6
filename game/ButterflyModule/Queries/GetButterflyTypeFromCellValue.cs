using Ironfern.ButterflyModule.States;

namespace Ironfern.ButterflyModule.Queries;

/// <summary>The type of the butterfly in a cell value.</summary>
public static class GetButterflyTypeFromCellValue
{
    public static int Execute(int cellValue) => ButterflyState.GetButterflyTypeFromValue(cellValue);
}
