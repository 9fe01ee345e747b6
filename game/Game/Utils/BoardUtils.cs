/*
 * Supplies simulations with independent copies of a board and with tests for filled lines, empty
 * boards and crowded quadrants. CountFilled is the base of those tests, so its idea of a filled
 * cell holds for them all. The clearing methods write into the array they are given, so callers
 * must make a copy first if the board is to survive. Only the main grid is examined; layers are
 * just copied.
 */
namespace Ironfern.Game.Utils;

/// <summary>Copies of the board, and what simulations ask about them. Nothing here touches the live board.</summary>
public static class BoardUtils
{
    const int Half = GameStates.Rows / 2;

    public static int[,] CreateCopyOfBoard(int[,] grid) => (int[,])grid.Clone();

    /// <summary>
    /// Null stays null. Each layer's grid is copied as well, so changing a copy leaves the source
    /// alone.
    /// </summary>
    public static Dictionary<MechanicBlockTypes, int[,]>? CreateCopyOfBoardLayers(Dictionary<MechanicBlockTypes, int[,]>? layers) =>
        layers?.ToDictionary(layer => layer.Key, layer => CreateCopyOfBoard(layer.Value));

    public static int[,] MultiArrayFromSingleArr(int[] flat, int rows, int cols)
    {
        var grid = new int[rows, cols];
        // BlockCopy counts bytes and goes row by row, so with 8 columns flat index 10 becomes row
        // 1, column 2. A flat array that is too short throws.
        Buffer.BlockCopy(flat, 0, grid, 0, grid.Length * sizeof(int));
        return grid;
    }

    /// <summary>
    /// Pass the grid's own column count, or the values land under the wrong rows when read back.
    /// </summary>
    public static int[] SingleArrayFromMultiArr(int[,] grid, int rows, int cols)
    {
        var flat = new int[rows * cols];
        Buffer.BlockCopy(grid, 0, flat, 0, flat.Length * sizeof(int));
        return flat;
    }

    /// <summary>Rows go first, so unlike in play a column is cleared only when no row was full.</summary>
    public static void SimulateClears(ref int[,] grid)
    {
        for (var row = 0; row < GameStates.Rows; row++)
            if (IsRowFilled(row, grid)) ClearRow(row, grid);
        // With row 2 and column 5 both full, row 2 is already empty by now, so column 5 has 7
        // filled cells and stays.
        for (var col = 0; col < GameStates.Cols; col++)
            if (IsColFilled(col, grid)) ClearCol(col, grid);
    }

    public static bool IsRowFilled(int rowIdx, int[,] grid) => CountFilled(rowIdx, rowIdx + 1, 0, GameStates.Cols, grid) == GameStates.Cols;

    public static bool IsColFilled(int colIdx, int[,] grid) => CountFilled(0, GameStates.Rows, colIdx, colIdx + 1, grid) == GameStates.Rows;

    public static void ClearRow(int rowIdx, int[,] grid)
    {
        for (var col = 0; col < GameStates.Cols; col++) grid[rowIdx, col] = BlockTypes.EmptyIdx;
    }

    public static void ClearCol(int colIdx, int[,] grid)
    {
        for (var row = 0; row < GameStates.Rows; row++) grid[row, colIdx] = BlockTypes.EmptyIdx;
    }

    public static bool IsBoardClear(int[,] grid) => CountFilled(0, GameStates.Rows, 0, GameStates.Cols, grid) == 0;

    public static bool IsBoardClear(BoardAndLayersData boardAndLayersData) => IsBoardClear(boardAndLayersData.gridData);

    /// <summary>From 0 to 1. The ends are excluded.</summary>
    public static float GetCellsFilledPercentageInRange(
        int startRowIdx, int endRowIdx, int startColIdx, int endColIdx, BoardAndLayersData boardAndLayersData)
    {
        // An empty or reversed range gives 0 and avoids dividing by zero.
        if (endRowIdx <= startRowIdx || endColIdx <= startColIdx) return 0;

        var filled = CountFilled(startRowIdx, endRowIdx, startColIdx, endColIdx, boardAndLayersData.gridData);
        return (float)filled / ((endRowIdx - startRowIdx) * (endColIdx - startColIdx));
    }

    /// <summary>Turns either choice by population into the corner of the fullest quadrant; configurations are tuned to that.</summary>
    public static BoardStartingPositions CalculateStartingPosition(
        BoardStartingPositions boardStartingPosition, BoardAndLayersData boardAndLayersData)
    {
        if (boardStartingPosition is not (BoardStartingPositions.MostPopulated or BoardStartingPositions.LeastPopulated))
            return boardStartingPosition;

        // Each quadrant is 4 × 4, so 4 filled cells give 0.25. Half comes from Rows but also
        // splits the columns, which relies on a square board.
        float Quadrant(int row, int col) => GetCellsFilledPercentageInRange(row, row + Half, col, col + Half, boardAndLayersData);
        return FullestCorner(Quadrant(0, 0), Quadrant(0, Half), Quadrant(Half, 0), Quadrant(Half, Half));
    }

    static BoardStartingPositions FullestCorner(float topLeft, float topRight, float bottomLeft, float bottomRight)
    {
        // Strictly greater, so a tie for first place has no leader and falls through to the tie
        // rules.
        static bool Leads(float share, float a, float b, float c) => share > a && share > b && share > c;

        if (Leads(topRight, topLeft, bottomLeft, bottomRight)) return BoardStartingPositions.TopRight;
        if (Leads(bottomLeft, topLeft, topRight, bottomRight)) return BoardStartingPositions.BottomLeft;
        if (Leads(bottomRight, topLeft, topRight, bottomLeft)) return BoardStartingPositions.BottomRight;

        // Among ties the top left wins unless a bottom quadrant clearly beats it.
        if (topLeft > topRight || topLeft > bottomLeft || topLeft > bottomRight) return BoardStartingPositions.TopLeft;
        // Reached only when the top left beats no other quadrant. Beating one is enough to win
        // above: 0.25 against 0.5, 0.5 and 0 still returns the top left.
        if (bottomLeft > topLeft) return BoardStartingPositions.BottomLeft;
        // The top left is returned here only when all four are equal, as on an empty board.
        return bottomRight > topLeft ? BoardStartingPositions.BottomRight : BoardStartingPositions.TopLeft;
    }

    /// <summary>
    /// The ends are excluded and not checked against the grid, so a range beyond it throws. Values
    /// below EmptyIdx count as unfilled here, while BoardMask.Of takes them as occupied.
    /// </summary>
    static int CountFilled(int startRowIdx, int endRowIdx, int startColIdx, int endColIdx, int[,] grid)
    {
        var filled = 0;
        for (var row = startRowIdx; row < endRowIdx; row++)
            for (var col = startColIdx; col < endColIdx; col++)
                if (grid[row, col] > BlockTypes.EmptyIdx) filled++;
        return filled;
    }
}
