using Ironfern.Game.Controllers;
using Ironfern.UiModule;

namespace Ironfern.Game.Mechanics;

/// <summary>
/// Collects one mechanic from the lines that clear. The board offers it every filled cell as it scans, then names each full line just
/// before clearing it. A cell where two lines cross is collected twice, unless its first collection marks it.
/// </summary>
public class BaseGridMechanic
{
    public readonly List<Cell> Cells = [];

    int _collectionIndex;

    /// <summary>Collections so far in this placement; effects stagger themselves by it.</summary>
    public int CollectionIndex => _collectionIndex;

    protected static GridCtrl Board => UiManager.Instance?.GridCtrl ?? throw new InvalidOperationException("The scene has no board.");

    public virtual void Clear()
    {
        Cells.Clear();
        _collectionIndex = 0;
    }

    public virtual void Add(int cellValue, Cell currentCell) => AddCellToList(currentCell);

    public virtual void CheckRow(int rowIndex, int amount) => CollectFrom(Cells.Where(cell => cell.RowIdx == rowIndex), amount);

    public virtual void CheckCol(int colIndex, int amount) => CollectFrom(Cells.Where(cell => cell.ColIdx == colIndex), amount);

    protected virtual void Collect(Cell cell, int index, int amount) { }

    protected void AddCellToList(Cell cell)
    {
        if (Cells.Contains(cell)) return;

        cell.hasBeenCollected = false;
        Cells.Add(cell);
    }

    protected static int ValueIn(MechanicBlockTypes layer, Cell cell, int cellValue) =>
        Board.GetLayerOrCellValue(layer, cell.RowIdx, cell.ColIdx, cellValue);

    void CollectFrom(IEnumerable<Cell> line, int amount)
    {
        foreach (var cell in line.Where(cell => !cell.hasBeenCollected)) Collect(cell, _collectionIndex++, amount);
    }
}
