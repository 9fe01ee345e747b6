namespace Ironfern.Game.Utils;

/// <summary>A board as one fit test saw it. Its groups share it and simulate later, when the tested board may have changed.</summary>
public sealed class BoardSnapshot(BoardAndLayersData board, ulong occupied)
{
    readonly int[,] grid = BoardUtils.CreateCopyOfBoard(board.gridData);
    readonly Dictionary<MechanicBlockTypes, int[,]>? layers = BoardUtils.CreateCopyOfBoardLayers(board.gridLayers);

    public ulong Occupied => occupied;

    public BoardAndLayersData CreateCopy() =>
        new() { gridData = BoardUtils.CreateCopyOfBoard(grid), gridLayers = BoardUtils.CreateCopyOfBoardLayers(layers) };

    /// <summary>A copy of the main grid with these cells written and nothing cleared.</summary>
    public int[,] CreateGridWith(Cell[] cells)
    {
        var copy = BoardUtils.CreateCopyOfBoard(grid);
        foreach (var cell in cells) copy[cell.RowIdx, cell.ColIdx] = cell.Value;
        return copy;
    }
}
