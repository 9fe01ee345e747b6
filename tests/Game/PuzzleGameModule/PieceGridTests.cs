/*
 * A piece's cell numbers on a ten by ten board are turned into the smallest box around them.
 */
using Ironfern.PuzzleGameModule.Queries;

namespace Quadrine.Tests.Game.PuzzleGameModule;

public class PieceGridTests
{
    /// <summary>
    /// A cell is row × 10 + column, so 12, 13 and 23 span rows 1 to 2 and columns 2 to 3, and the
    /// missing 22 becomes -1. Input order does not matter, and numbers outside 0 to 99 are dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12, 13, 23 }, 2, 2, new[] { 12, 13, -1, 23 })]
    [InlineData(new[] { 9, 19, 18 }, 2, 2, new[] { -1, 9, 18, 19 })]
    [InlineData(new[] { 5 }, 1, 1, new[] { 5 })]
    [InlineData(new[] { 99, 100, -1 }, 1, 1, new[] { 99 })]
    public void A_piece_is_laid_out_in_its_box_with_gaps_where_it_has_no_cell(int[] cells, int rows, int cols, int[] layout)
    {
        var box = GetPieceDataArrFromCellsQry.Execute(10, 10, cells);

        Assert.Equal((rows, cols), (box.rows, box.cols));
        Assert.Equal(layout, box.piecesData);
    }
}
