namespace Ironfern.Game.Mechanics;

/// <summary>Counts the ×2 cells of the lines that clear. They add up: two of them make 4, and three make 6.</summary>
public sealed class MultiplierGridMechanic : BaseGridMechanic
{
    const int WorthOfOne = 2;

    readonly List<Cell> collectedMultiplierCells = [];
    int currentAxisMultipliersCollected;

    /// <summary>How hard the line being cleared hits: 1 without a ×2.</summary>
    public int CurrentAxisMultiplier => Math.Max(WorthOfOne * currentAxisMultipliersCollected, 1);

    /// <summary>The placement's score multiplier: 0 without a ×2. One that lies on two lines counts once.</summary>
    public int TotalMultipliersCollected => WorthOfOne * collectedMultiplierCells.Count;

    public void ResetForAxis() => currentAxisMultipliersCollected = 0;

    public override void Clear()
    {
        base.Clear();
        collectedMultiplierCells.Clear();
    }

    public override void Add(int cellValue, Cell currentCell)
    {
        if (BlockTypes.IsMultiplierCell(ValueIn(MechanicBlockTypes.Multiplier, currentCell, cellValue))) AddCellToList(currentCell);
    }

    protected override void Collect(Cell cell, int index, int amount)
    {
        if (Board.HasBoxOnCell(cell)) return;

        currentAxisMultipliersCollected++;
        if (!collectedMultiplierCells.Contains(cell)) collectedMultiplierCells.Add(cell);
        MultiplierEvents.MultiplierCollected?.Invoke(cell);
    }
}
