namespace Ironfern.Game.Utils;

/// <summary>The cells that a shape covers, as a <see cref="BoardMask"/>. Its anchor is the top-left corner of its grid of parts.</summary>
public readonly struct Footprint
{
    readonly ulong anchorsOnEmptyBoard;

    /// <summary>A shape without blocks, with too few parts or larger than the board fits nowhere.</summary>
    public Footprint(int[] parts, int rows, int cols)
    {
        if (rows < 1 || cols < 1 || parts.Length < (long)rows * cols) return;

        var (blocks, lastRow, lastCol) = (0UL, 0, 0);
        for (var index = 0; index < rows * cols; index++)
        {
            if (parts[index] <= BlockTypes.EmptyIdx) continue;

            var (row, col) = Math.DivRem(index, cols);
            (lastRow, lastCol) = (row, Math.Max(lastCol, col));
            blocks |= BoardMask.Bit(row, col);
        }

        if (blocks == 0 || lastRow >= GameStates.Rows || lastCol >= GameStates.Cols) return;

        Blocks = blocks;
        for (var row = 0; row < GameStates.Rows - lastRow; row++)
            for (var col = 0; col < GameStates.Cols - lastCol; col++)
                anchorsOnEmptyBoard |= BoardMask.Bit(row, col);
    }

    /// <summary>The covered cells with the anchor on cell 0; shift them left by the index of any other anchor.</summary>
    public ulong Blocks { get; }

    /// <summary>Every anchor at which all blocks land on free cells.</summary>
    public ulong Anchors(ulong occupied)
    {
        var anchors = anchorsOnEmptyBoard;
        for (var rest = Blocks; rest != 0; rest &= rest - 1) anchors &= ~(occupied >> BitOperations.TrailingZeroCount(rest));
        return anchors;
    }

    public bool Fits(ulong occupied) => Anchors(occupied) != 0;
}
