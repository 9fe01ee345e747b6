/*
 * Checks the move the bot chooses for a given board and bank of pieces, where a move names the
 * piece, the row and the column.
 */
using Ironfern.Game.Utils;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Hosts;

public class PlannerTests
{
    static readonly Footprint Single = new([1], 1, 1);

    [Fact]
    public void The_bot_first_makes_room_for_a_shape_that_does_not_fit_yet()
    {
        var chequered = 0x55AA_55AA_55AA_5500UL;
        // & binds before |, so row 0 is full but for column 3. The single fills that gap and
        // clears the row, which makes room for the bar of five that fits nowhere in the chequered
        // rows.
        var position = new Position(chequered | BoardMask.Row(0) & ~BoardMask.Bit(0, 3));
        Piece[] bank = [new(0, new Footprint([1, 1, 1, 1, 1], 1, 5)), new(1, Single)];

        Assert.Equal(new Move(1, 0, 3), Planner.Choose(position, bank));
        Assert.Null(Planner.Choose(position, bank[..1]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Of_two_lines_the_bot_clears_the_one_with_a_goal_item(int row)
    {
        var position = new Position((BoardMask.Row(0) | BoardMask.Row(7)) & ~BoardMask.Col(7), Wanted: BoardMask.Bit(row, 2));

        Assert.Equal(new Move(0, row, 7), Planner.Choose(position, [new Piece(0, Single)]));
    }
}
