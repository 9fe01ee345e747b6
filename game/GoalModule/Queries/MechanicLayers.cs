using Ironfern.UiModule;

namespace Ironfern.GoalModule.Queries;

/// <summary>Reads the mechanics' layers of the board in this scene. A missing board or layer holds nothing.</summary>
public static class MechanicLayers
{
    public static int ValueAt(MechanicBlockTypes layer, Cell cell) => ValueAt(layer, cell.RowIdx, cell.ColIdx);

    /// <summary>The layer's value where it has one, else the cell's own.</summary>
    public static int ValueOrOwn(MechanicBlockTypes layer, Cell cell) => ValueAt(layer, cell) is > 0 and var value ? value : cell.Value;

    public static int Count(MechanicBlockTypes layer, Func<int, bool> matches) =>
        Enumerable.Range(0, GameStates.ConstantTotalSlots).Count(i => matches(ValueAt(layer, i / GameStates.Cols, i % GameStates.Cols)));

    static int ValueAt(MechanicBlockTypes layer, int row, int col) =>
        Math.Max(UiManager.Instance?.GridCtrl?.GetValueOfCellForMechanicType(layer, row, col) ?? 0, 0);
}
