/*
 * The piece bank's grid is built in a drop zone of fixed size, and its columns and slot size are
 * compared with values worked out by hand.
 */
using Ironfern.PuzzleGameModule.Controllers;

namespace Quadrine.Tests.Game.PuzzleGameModule;

public class PieceBankTests
{
    /// <summary>
    /// The side is the smaller of what width and height allow. Three pieces: (800 - 2 × 16) / 3 =
    /// 256, below the height of 300. Seven: (300 - 16) / 2 = 142, below the 188 of the width.
    /// Sixteen: (300 - 2 × 16) / 3 = 89.33.
    /// </summary>
    [FreshTheory]
    [InlineData(3, 1, 3, 256)]
    [InlineData(7, 2, 4, 142)]
    [InlineData(16, 3, 6, 89.33)]
    public void Slots_are_as_large_as_the_drop_zone_allows_for_the_rows_of_their_count(int pieces, int rows, int columns, float side)
    {
        // The built-in rules: 16 units apart, one row up to 4 pieces, two up to 10, three up to 18.
        var zone = new Node("Zone").Sized(800, 300);
        var slots = new GridLayout("Slots");
        var bank = new PuzzlePieceBankGridCtrl
        {
            _slotTemplate = () => new Node("Slot"),
            _gridLayout = slots,
            _dropZoneCtrl = zone.Add(new PuzzlePieceBankDropZoneCtrl()),
        };
        Fresh.Place(new Node("Bank") { bank, zone, slots });

        bank.CreateGridItems(pieces, "common");
        Frames.Step(2);

        Assert.Equal((pieces, columns, (pieces + columns - 1) / columns), (bank.GridCells.Count, slots.Columns, rows));
        Assert.Equal(side, slots.CellSize.X, 0.01f);
    }
}
