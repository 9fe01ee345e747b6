namespace Ironfern.DataModels;

/// <summary>One piece within its bounding box. Row 0 is the top row, and the bounds are inclusive.</summary>
public sealed class PuzzlePieceGridData
{
    public const int NoBlock = -1;

    /// <summary>Row by row, the board cell under each block, or <see cref="NoBlock"/>.</summary>
    public int[] piecesData = [];
    public int rows;
    public int cols;
    public int minRowIdx;
    public int maxRowIdx;
    public int minColIdx;
    public int maxColIdx;
}
