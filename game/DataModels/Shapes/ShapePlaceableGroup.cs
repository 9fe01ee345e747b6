using System.Diagnostics.CodeAnalysis;
using Ironfern.Game.Utils;

namespace Ironfern.DataModels;

/// <summary>
/// One place where a shape fits, and the board that putting it there would leave. A bank's choice makes thousands of these and looks
/// into few, so each member is worked out when first read. Outside that choice nothing is simulated: no clears, and no grids.
/// The groups of a bank's choice are used again by the next choice (<see cref="ShapePlaceableGroupPool"/>).
/// </summary>
public sealed class ShapePlaceableGroup
{
    int anchorIdx;
    Cell? startPos;
    Cell[]? cells;
    BoardSnapshot? board;
    PlacementSimulation? simulation;
    int[,]? withoutClears;

    public ShapePlaceableGroup(ShapeData shapeData, int anchorIdx) => Reset(shapeData, anchorIdx);

    public ShapeData ShapeData { get; private set; }

    /// <summary>The covered cells, as a <see cref="BoardMask"/>.</summary>
    public ulong Mask { get; private set; }

    public PerfectFitDataModel PerfectFitDataModel;

    /// <summary>Whether it came from the pool, and goes back to it when the next bank's choice begins.</summary>
    public bool IsPooled { get; init; }

    /// <summary>Where the top-left corner of the shape's grid of parts lies, whether or not a block lands there.</summary>
    public Cell StartPos => startPos ??= new Cell(anchorIdx / GameStates.Cols, anchorIdx % GameStates.Cols);

    /// <summary>The covered cells in the order of the parts, each with its part's value.</summary>
    public Cell[] Cells => cells ??= ListCells();

    /// <summary>The share of walls and blocks around this place, as last measured; ten times that for a perfect fit.</summary>
    public float Snugness => PerfectFitDataModel.PerfectFitPercentage;

    public bool CanCreateClear => CellsThatCanCreateClears > 0;

    public int CellsThatCanCreateClears => Clearing?.CompletingCells ?? 0;

    public IReadOnlyList<int> rowsThatCanBeCleared => Clearing?.ClearedRows ?? [];

    public IReadOnlyList<int> colsThatCanBeCleared => Clearing?.ClearedCols ?? [];

    /// <summary>The occupied cells of <see cref="gridData"/>, mostly without the cost of making it.</summary>
    public ulong OccupiedAfter => Clearing?.Occupied ?? (board?.Occupied ?? 0) | Mask;

    public int[,]? gridData => Simulation?.Board.gridData;

    public int[,]? gridDataWithoutClears => withoutClears ??= board?.CreateGridWith(Cells);

    public Dictionary<MechanicBlockTypes, int[,]>? gridLayers => Simulation?.Board.gridLayers;

    PlacementSimulation? Simulation => board is null ? null : simulation ??= new PlacementSimulation(board.CreateCopy(), Cells);

    /// <summary>Null when the masks already show that no line is completed.</summary>
    PlacementSimulation? Clearing => board is not null && (BoardMask.FullLines(board.Occupied | Mask) & Mask) != 0 ? Simulation : null;

    public int HowManyRowsAndColsCanThisClear() => Clearing is { } clears ? clears.ClearedRows.Count + clears.ClearedCols.Count : 0;

    public void SimulateOn(BoardSnapshot snapshot) => (board, simulation, withoutClears) = (snapshot, null, null);

    /// <summary>Makes it a fresh place of this shape at this anchor, with nothing measured or simulated.</summary>
    [MemberNotNull(nameof(ShapeData))]
    public void Reset(ShapeData shapeData, int anchor)
    {
        (ShapeData, anchorIdx, Mask) = (shapeData, anchor, shapeData.Footprint.Blocks << anchor);
        (startPos, cells, board, simulation, withoutClears) = (null, null, null, null, null);
        PerfectFitDataModel = default;
    }

    /// <summary>Lets go of what it worked out, once its choice is over; what it measured stays.</summary>
    internal void Forget() => (startPos, cells, board, simulation, withoutClears) = (null, null, null, null, null);

    /// <summary>Whether it holds a board, cells or a simulation that it worked out.</summary>
    internal bool HoldsWork => startPos is not null || cells is not null || board is not null || simulation is not null || withoutClears is not null;

    Cell[] ListCells()
    {
        var listed = new Cell[BitOperations.PopCount(Mask)];
        var rest = Mask;
        for (var i = 0; i < listed.Length; i++, rest &= rest - 1)
        {
            var (row, col) = Math.DivRem(BitOperations.TrailingZeroCount(rest), GameStates.Cols);
            listed[i] = new Cell(row, col, ShapeData.GetCellValueAt(row - StartPos.RowIdx, col - StartPos.ColIdx));
        }

        return listed;
    }
}
