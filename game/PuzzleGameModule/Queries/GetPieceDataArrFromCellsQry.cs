/*
 * Finds the smallest box around a piece's cell numbers and lists it row by row, with NoBlock in
 * the gaps.
 */
namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>Lays a piece's cells out in its bounding box. Cells outside the grid are left out.</summary>
public static class GetPieceDataArrFromCellsQry
{
    public static PuzzlePieceGridData Execute(int gridSizeRows, int gridSizeCols, int[] currentPieceCells)
    {
        // Testing the column count here also keeps the divisions below from dividing by zero.
        var cells = currentPieceCells.Where(cell => gridSizeCols > 0 && cell >= 0 && cell < gridSizeRows * gridSizeCols).ToHashSet();
        if (cells.Count == 0) return new PuzzlePieceGridData();

        var box = new PuzzlePieceGridData
        {
            minRowIdx = cells.Min() / gridSizeCols,
            maxRowIdx = cells.Max() / gridSizeCols,
            minColIdx = cells.Min(cell => cell % gridSizeCols),
            maxColIdx = cells.Max(cell => cell % gridSizeCols),
        };
        (box.rows, box.cols) = (box.maxRowIdx - box.minRowIdx + 1, box.maxColIdx - box.minColIdx + 1);
        // With 10 columns, cells 12, 13 and 22 span rows 1 to 2 and columns 2 to 3, giving 12, 13,
        // 22, NoBlock.
        box.piecesData =
        [
            .. from row in Enumerable.Range(box.minRowIdx, box.rows)
               from col in Enumerable.Range(box.minColIdx, box.cols)
               let cell = row * gridSizeCols + col
               select cells.Contains(cell) ? cell : PuzzlePieceGridData.NoBlock,
        ];
        return box;
    }
}
