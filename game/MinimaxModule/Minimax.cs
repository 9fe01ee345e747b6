namespace Ironfern.MinimaxModule;

/// <summary>
/// A prototype of an alpha-beta search in which two sides take turns to fill one cell. It has no measure of a board yet, so it prefers
/// no move to another, and play does not use it.
/// </summary>
public static class Minimax
{
    const int MaxPlayerMark = 1;
    const int MinPlayerMark = 2;

    public static bool IsTerminal(int[,] board) => false;

    public static int Evaluate(int[,] board) => 0;

    public static void GenerateChildren(Node node, int depth)
    {
        if (depth <= 0) return;

        foreach (var (row, col) in OpenCells(node.Board))
        {
            var board = (int[,])node.Board.Clone();
            board[row, col] = node.IsMaxPlayer ? MaxPlayerMark : MinPlayerMark;

            var child = new Node(board, !node.IsMaxPlayer, depth - 1, node);
            node.Children.Add(child);
            GenerateChildren(child, depth - 1);
        }
    }

    public static int MinimaxAB(Node node, int depth, int alpha, int beta, bool maximizingPlayer)
    {
        if (depth <= 0 || IsTerminal(node.Board)) return Evaluate(node.Board);

        var best = maximizingPlayer ? int.MinValue : int.MaxValue;
        foreach (var child in node.Children)
        {
            var value = MinimaxAB(child, depth - 1, alpha, beta, !maximizingPlayer);
            if (maximizingPlayer) alpha = Math.Max(alpha, best = Math.Max(best, value));
            else beta = Math.Min(beta, best = Math.Min(best, value));
            if (alpha >= beta) break;
        }

        return node.Score = best;
    }

    /// <summary>The row and column of the best cell, the first of equals; −1 and −1 when there is no move.</summary>
    public static int[] FindBestMove(int[,] board, int depth)
    {
        var root = new Node(board, isMaxPlayer: true, depth: 0, parent: null);
        GenerateChildren(root, depth);

        var alpha = int.MinValue;
        int[] best = [-1, -1];
        foreach (var (child, (row, col)) in root.Children.Zip(OpenCells(board)))
        {
            var value = MinimaxAB(child, depth - 1, alpha, int.MaxValue, maximizingPlayer: false);
            if (value > alpha || child == root.Children[0]) (alpha, best) = (value, [row, col]);
        }

        return best;
    }

    static IEnumerable<(int Row, int Col)> OpenCells(int[,] board) =>
        from row in Enumerable.Range(0, board.GetLength(0))
        from col in Enumerable.Range(0, board.GetLength(1))
        where board[row, col] == BlockTypes.EmptyIdx
        select (row, col);
}
