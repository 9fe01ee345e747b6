namespace Ironfern.Game.Utils;

/// <summary>Sets of board cells as 64 bits, bit row × 8 + column for each, so that whole boards are compared in one step.</summary>
public static class BoardMask
{
    const ulong TopRow = 0xFF;
    const ulong LeftColumn = 0x0101_0101_0101_0101;

    public static ulong Bit(int rowIdx, int colIdx) => 1UL << (rowIdx * GameStates.Cols + colIdx);

    public static ulong Row(int rowIdx) => TopRow << (rowIdx * GameStates.Cols);

    public static ulong Col(int colIdx) => LeftColumn << colIdx;

    /// <summary>The cells that are not empty.</summary>
    public static ulong Of(int[,] grid)
    {
        var occupied = 0UL;
        for (var row = 0; row < GameStates.Rows; row++)
            for (var col = 0; col < GameStates.Cols; col++)
                if (grid[row, col] != BlockTypes.EmptyIdx) occupied |= Bit(row, col);
        return occupied;
    }

    /// <summary>Every cell of every row that is wholly in the set.</summary>
    public static ulong FullRows(ulong cells)
    {
        cells &= cells >> 4;
        cells &= cells >> 2;
        cells &= cells >> 1;
        return (cells & LeftColumn) * TopRow;
    }

    /// <summary>Every cell of every column that is wholly in the set.</summary>
    public static ulong FullCols(ulong cells)
    {
        cells &= cells >> 32;
        cells &= cells >> 16;
        cells &= cells >> 8;
        return (cells & TopRow) * LeftColumn;
    }

    public static ulong FullLines(ulong cells) => FullRows(cells) | FullCols(cells);
}
