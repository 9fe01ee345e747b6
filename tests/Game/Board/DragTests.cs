/*
 * Checks the drag of a shape from lift to drop: the ghost, snapping, line previews, cancelling and
 * the tutorial's limits. Driver.Carry holds a shape over a cell without letting go, so a test can
 * read the board in mid-drag before Release drops it. Filled then tells where it landed, with
 * cells numbered row by row.
 */
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;

namespace Quadrine.Tests.Game.Board;

public class DragTests
{
    readonly Table table = new();

    [FreshFact]
    public void A_shape_that_cannot_land_whole_shows_no_ghost_and_returns_to_its_slot()
    {
        table.Lay(". aa").Deal(Table.Pair, Table.Pair, Table.Pair);
        var home = table[0].Node.Position;

        // At row 0, column 0 the pair's second block meets the filled cell 1; at row 3, column 7
        // it lies off the board.
        foreach (var (row, col) in new[] { (0, 0), (3, 7) })
        {
            Driver.Carry(0, row, col);
            Assert.DoesNotContain(table.Grid.Tiles, tile => tile.IsHovered);
            Driver.Release();
        }

        // A press without movement must neither place the shape nor shift it.
        Driver.Click(home);
        Assert.Equal([1], table.Filled);
        Assert.Equal(home, table[0].Node.Position);
    }

    [FreshFact]
    public void A_shape_exactly_between_tiles_lands_in_one_piece()
    {
        table.Deal(Table.Square, Table.Single, Table.Single);

        Driver.Carry(0, 2, 2);
        // Tiles are 128 apart, so 64 both ways leaves the shape equally near four cells. Blocks
        // that each chose a tile alone could be torn apart; the nine cells must form one square of
        // 3 by 3.
        Input.QueuePointerMove(Input.PointerPosition + table[3, 3].Node.Position + new Vector2(64) - table[0].Node.Position);
        Driver.Release();

        var first = table.Filled[0];
        Assert.Equal([0, 1, 2, 8, 9, 10, 16, 17, 18], table.Filled.Select(cell => cell - first));
    }

    [FreshFact]
    public void Lines_about_to_clear_take_the_shapes_colour_until_the_drag_is_cancelled()
    {
        List<bool> previews = [];
        BoardClearEvents.LineClearPreviewUpdated += previews.Add;
        table.Lay("ah bd ah ah ah ah ah .", "ah ah ah ah ah ah ah .").Deal(Table.Single, Table.Single, Table.Single);
        var pictures = ShapeImageLutDataModel.BuiltIn.GetSprites();

        Driver.Carry(0, 1, 7);
        // One tile up, from row 1 to row 0. The preview must leave row 1, which shows picture 8
        // again, and take row 0, where the second cell gets 38 and not the shape's plain picture.
        Driver.MoveTo(Input.PointerPosition + new Vector2(0, 128));
        Assert.Equal([pictures[(int)table[0].ShapeColor], pictures[38], pictures[8]], Shown());

        // Minimising cancels the drag, so the later Release drops nothing and the pictures from
        // before return.
        Driver.Minimise();
        Driver.Restore();
        Driver.Release();
        Assert.Equal([pictures[8], pictures[23], pictures[8]], Shown());
        Assert.Equal([true, true, false], previews);
        Assert.True(Driver.Place(1, 5, 5), "The other shapes are free again.");

        Sprite?[] Shown() => [table[0, 0].img.Sprite, table[0, 1].img.Sprite, table[1, 0].img.Sprite];
    }

    [FreshFact]
    public void A_shape_that_outruns_the_pointer_can_still_be_aimed()
    {
        Table.Config.useMaxDragOffset = true;
        table.Deal(Table.UprightPair, Table.Single, Table.Single);

        Driver.Carry(0, 0, 0);
        // The shape floats more than 500 units above the pointer, yet it lands where the shape is:
        // cells 0 and 8, one below the other.
        Assert.True(table[0].Node.Position.Y - Input.PointerPosition.Y > 500);
        Driver.Release();

        Assert.Equal([0, 8], table.Filled);
    }

    [FreshFact]
    public void Without_random_colours_a_shape_keeps_its_own_and_the_tutorial_takes_only_a_drop_that_clears()
    {
        Table.Config.shapesShouldHaveRandomColors = false;
        GameStates.GameMode = GameModes.Tutorial;
        table.Lay("aa aa aa aa aa aa . .", "aa").Deal(Table.Pair, Table.Single, Table.Single);

        Assert.Equal(Table.Shape(Table.Pair).Color, table[0].ShapeColor);
        // Refused, as no line would clear. Columns 6 and 7 are the only gaps in row 0, so the next
        // drop completes it and is taken.
        Assert.False(Driver.Place(0, 4, 4));
        Assert.True(Driver.Place(0, 0, 6));
    }
}
