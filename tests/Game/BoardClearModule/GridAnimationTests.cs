/*
 * Checks the orders in which a square grid's cells appear, each given by ApplyPattern as a
 * sequence of steps of cell indices. One test holds for all listed orders: no cell is lost or
 * repeated and no step is too large. The other pins the left-to-right rule of staggered rows.
 */
using Ironfern.BoardClearModule.GridAnimations;

namespace Quadrine.Tests.Game.BoardClearModule;

public class GridAnimationTests
{
    /// <summary>
    /// The odd sides matter: 25 cells cannot be split evenly into fours, and a row of 3 is shorter
    /// than a full step.
    /// </summary>
    public static TheoryData<string, int, int> Orders => new()
    {
        // name, the grid's side, the most cells that start together
        { nameof(StaggeredRowsGridAnimation), 8, 4 },
        { nameof(StaggeredRowsGridAnimation), 3, 4 },
        { nameof(RandomCellsGridAnimation), 8, 4 },
        { nameof(RandomCellsGridAnimation), 5, 4 },
        { nameof(ColumnGridAnimation), 8, 8 },
        { nameof(DiagonalRowGridAnimation), 8, 8 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_order_brings_each_cell_once_in_steps_no_larger_than_it_allows(string name, int side, int most)
    {
        // Names without an arm of their own fall through to the diagonal order, so a new order
        // needs an arm here as well as a row in Orders.
        BaseGridAnimation order = name switch
        {
            nameof(StaggeredRowsGridAnimation) => new StaggeredRowsGridAnimation(),
            nameof(RandomCellsGridAnimation) => new RandomCellsGridAnimation(),
            nameof(ColumnGridAnimation) => new ColumnGridAnimation(),
            _ => new DiagonalRowGridAnimation(),
        };

        var steps = order.ApplyPattern(side).ToList();

        Assert.All(steps, step => Assert.InRange(step.Count, 1, most));
        // Sorting ignores the order itself; a missing or repeated cell would break the match with
        // 0 to side² - 1.
        Assert.Equal(Enumerable.Range(0, side * side), steps.SelectMany(step => step).Order());
    }

    [Fact]
    public void Staggered_rows_fill_each_row_from_the_left()
    {
        // Chunks of 3 do not divide a row of 8, so the uneven rest is covered too.
        var cells = new StaggeredRowsGridAnimation { cellsPerChunk = 3 }.ApplyPattern(8).SelectMany(step => step).ToList();

        // Grouping keeps the cells of a row in the order they appeared, so a row equals its sorted
        // self just when it filled from the left.
        foreach (var row in cells.GroupBy(cell => cell / 8)) Assert.Equal(row.Order(), row);
    }
}
