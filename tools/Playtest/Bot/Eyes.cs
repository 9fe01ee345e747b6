/*
 * Turns the live grid and the bank's shapes into the bit masks that Planner searches, one bit for
 * each cell. Which cells count as wanted depends on the goals still open when the object was made,
 * so Driver makes a new one for every move.
 */
using Ironfern.DataModels;
using Ironfern.Game.Controllers;
using Ironfern.Game.Utils;

namespace Quadrine.Playtest.Bot;

/// <summary>Reads the live board and bank into the planner's terms.</summary>
public sealed class Eyes
{
    readonly Goal[] openGoals = [.. Goal.OfLevel().Where(goal => goal.Collected < goal.Target)];

    public Position Read(GridCtrl board)
    {
        ulong Where(Func<GridTileUiCtrl, bool> holds) =>
            board.Tiles.Where(holds).Aggregate(0UL, (mask, tile) => mask | BoardMask.Bit(tile.RowIdx, tile.ColIdx));

        return new Position(
            Occupied: Where(tile => !tile.IsEmpty()),
            Wanted: Where(tile => Contents(tile).Any(IsWanted)),
            Lasting: Where(tile => tile.IsFireworksCell()),
            Tough: Where(tile => ClearsOutlasted(tile) >= 1),
            Tougher: Where(tile => ClearsOutlasted(tile) >= 2));
    }

    /// <summary>
    /// The wanted mask uses each block's place within the shape, since Planner shifts it by the
    /// anchor along with the footprint.
    /// </summary>
    public Piece Read(DraggableShapeCtrl shape) => new(
        shape.ShapeIdx,
        shape.ShapeData.Footprint,
        shape.BlockCtrls.Where(block => IsWanted(block.DataValue))
            .Aggregate(0UL, (mask, block) => mask | BoardMask.Bit(block.OriginalRowIdx, block.OriginalColIdx)));

    static int[] Contents(GridTileUiCtrl tile) =>
    [
        tile.CellValue, tile.GetBalloonCellValue(), tile.GetFireworksCellValue(), tile.GetButterflyCellValue(), tile.GetBoxCellValue(),
        tile.GetVineCellValue(), tile.GetFlowerCellValue(),
    ];

    /// <summary>
    /// A balloon's last digit counts the clears it survives: a value ending in 2 adds 2, enough for
    /// both Tough and Tougher.
    /// </summary>
    static int ClearsOutlasted(GridTileUiCtrl tile) =>
        tile.GetCellOrBoxCellValue() / BlockTypes.BoxIdxMin + (tile.IsBalloonCell() ? tile.GetCellOrBalloonCellValue() % 10 : 0);

    bool IsWanted(int cellValue) => openGoals.Any(goal => goal.IsServedBy(cellValue));
}
