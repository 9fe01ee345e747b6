using Ironfern.Game.Utils;

namespace Ironfern.Game.Controllers;

/// <summary>A developer's probe: tries a shape on a fixed grid, apart from the live board.</summary>
public sealed class GridCtrlTests : Behaviour
{
    public ShapeData? _ShapeData;

    readonly int[,] _gridCells =
    {
        { 1, 1, 1, 0, 0, 1, 1, 1 },
        { 1, 1, 1, 0, 0, 1, 1, 1 },
        { 1, 0, 1, 1, 1, 1, 0, 1 },
        { 1, 0, 1, 1, 1, 0, 0, 1 },
        { 1, 0, 1, 1, 1, 1, 1, 1 },
        { 0, 1, 1, 1, 1, 0, 0, 0 },
        { 1, 1, 0, 1, 1, 0, 0, 0 },
        { 1, 1, 1, 1, 1, 0, 0, 0 },
    };

    /// <summary>Row by row.</summary>
    public Cell[] GetOpenSlots() =>
    [
        .. from row in Enumerable.Range(0, GameStates.Rows)
           from col in Enumerable.Range(0, GameStates.Cols)
           where _gridCells[row, col] == BlockTypes.EmptyIdx
           select new Cell(row, col),
    ];

    /// <summary>The open cells on which the shape can be anchored.</summary>
    public Cell[] TestGetOpenSlots()
    {
        var anchors = _ShapeData?.Footprint.Anchors(BoardMask.Of(_gridCells)) ?? 0;
        return Array.FindAll(GetOpenSlots(), cell => (anchors & BoardMask.Bit(cell.RowIdx, cell.ColIdx)) != 0);
    }
}
