/*
 * Checks the move tree and the tie rule of the minimax search on a board of two by two.
 */
using Ironfern.MinimaxModule;
using SearchNode = Ironfern.MinimaxModule.Node;

namespace Quadrine.Tests.Game.Generator;

public class MinimaxTests
{
    [Fact]
    public void The_sides_take_turns_on_copies_of_the_board_and_the_first_open_cell_wins_a_tie()
    {
        int[,] board = { { 1, 0 }, { 0, 0 } };
        var root = new SearchNode(board, isMaxPlayer: true, depth: 0, parent: null);

        Minimax.GenerateChildren(root, depth: 2);

        Assert.Equal([2, 2, 2], root.Children.Select(child => child.Children.Count));
        // The maximising side fills the second open cell with 2, then the other side fills the
        // first cell still open with 1.
        Assert.Equal(new[,] { { 1, 2 }, { 1, 0 } }, root.Children[1].Children[0].Board);
        Assert.Equal([0, 1], Minimax.FindBestMove(board, depth: 2));
    }
}
