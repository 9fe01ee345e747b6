/*
 * Offers each cell to the collectors and, for a full line, lets the multipliers count first so
 * that the others get CurrentAxisMultiplier as their amount: two ×2 cells make it 4. Nothing here
 * calls ResetForAxis, so the count runs on until a caller does so through MultiplierGridMechanic.
 */
namespace Ironfern.Game.Mechanics;

/// <summary>The board's collectors. The multipliers go first, since they decide how much the goals take from a line.</summary>
public sealed class GridMechanicsCtrl
{
    readonly MultiplierGridMechanic multiplierMechanic = new();

    /// <summary>
    /// The order matters: the collectors share Cell objects, so a mark set by the butterflies hides
    /// the cell from those listed after them, while the gems have had their turn.
    /// </summary>
    readonly List<BaseGridMechanic> _gridMechanics =
    [
        new GemGridMechanic(), new ButterflyGridMechanic(), new FireworksGridMechanic(),
        new BalloonGridMechanic(), new BoxGridMechanic(), new FlowerGridMechanic(),
    ];

    public MultiplierGridMechanic MultiplierGridMechanic => multiplierMechanic;

    public void Clear()
    {
        multiplierMechanic.Clear();
        foreach (var mechanic in _gridMechanics) mechanic.Clear();
    }

    public void AddCellToList(int cellValue, Cell currentCell)
    {
        multiplierMechanic.Add(cellValue, currentCell);
        foreach (var mechanic in _gridMechanics) mechanic.Add(cellValue, currentCell);
    }

    public void CheckMechanicsForRow(int rowIndex)
    {
        multiplierMechanic.CheckRow(rowIndex, 1);
        foreach (var mechanic in _gridMechanics) mechanic.CheckRow(rowIndex, multiplierMechanic.CurrentAxisMultiplier);
    }

    public void CheckMechanicsForCol(int colIndex)
    {
        multiplierMechanic.CheckCol(colIndex, 1);
        foreach (var mechanic in _gridMechanics) mechanic.CheckCol(colIndex, multiplierMechanic.CurrentAxisMultiplier);
    }
}
