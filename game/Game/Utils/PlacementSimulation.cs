namespace Ironfern.Game.Utils;

/// <summary>
/// The generator's forecast of one placement. It is rougher than play: lines clear block by block, so a row that clears can spoil
/// a column that a later block would have completed, and a ×2 doubles nothing.
/// </summary>
public sealed class PlacementSimulation
{
    /// <summary>Changes <paramref name="board"/>, which should be a copy.</summary>
    public PlacementSimulation(BoardAndLayersData board, Cell[] cells)
    {
        Board = board;
        foreach (var cell in cells) Place(cell);
        Occupied = BoardMask.Of(board.gridData);
    }

    public BoardAndLayersData Board { get; }

    public ulong Occupied { get; }

    public List<int> ClearedRows { get; } = [];

    public List<int> ClearedCols { get; } = [];

    /// <summary>The blocks that completed a row, a column or both.</summary>
    public int CompletingCells { get; private set; }

    void Place(Cell cell)
    {
        Board.gridData[cell.RowIdx, cell.ColIdx] = cell.Value;
        var fillsRow = BoardUtils.IsRowFilled(cell.RowIdx, Board.gridData);
        var fillsCol = BoardUtils.IsColFilled(cell.ColIdx, Board.gridData);

        if (fillsRow) HandleCanFillCurrentRow(cell.RowIdx);
        if (fillsCol) HandleCanFillCurrentCol(cell.ColIdx);
        if (fillsRow || fillsCol) CompletingCells++;
    }

    void HandleCanFillCurrentRow(int row)
    {
        ClearedRows.Add(row);
        for (var col = 0; col < GameStates.Cols; col++) HandleCanFillCurrentRowOrCol(row, col);
    }

    void HandleCanFillCurrentCol(int col)
    {
        ClearedCols.Add(col);
        for (var row = 0; row < GameStates.Rows; row++) HandleCanFillCurrentRowOrCol(row, col);
    }

    void HandleCanFillCurrentRowOrCol(int row, int col)
    {
        var keptByBalloons = PopBalloon(row, col);
        var keptByBoxes = BreakBox(row, col);
        if (!keptByBalloons && !keptByBoxes && Board.GetFireworksLayerValue(row, col) <= 0) Board.gridData[row, col] = BlockTypes.EmptyIdx;
    }

    /// <summary>Whether any balloon is left.</summary>
    bool PopBalloon(int row, int col)
    {
        var balloons = Board.GetBalloonLayerValue(row, col);
        if (balloons <= 0) return false;

        var rest = BlockTypes.PopBalloons(balloons, 1);
        Board.SetBalloonLayerValue(row, col, rest);
        if (rest > 0 && Board.gridData[row, col] != BlockTypes.SpecialIdx) Board.gridData[row, col] = rest;
        return rest > 0;
    }

    /// <summary>Whether a box took the hit, which leaves what is under it in place.</summary>
    bool BreakBox(int row, int col)
    {
        var boxes = Board.GetBoxLayerValue(row, col);
        if (boxes <= 0) return false;

        Board.SetBoxLayerValue(row, col, boxes / BlockTypes.BoxIdxMin == 1 ? 0 : boxes - BlockTypes.BoxIdxMin);
        return true;
    }
}
