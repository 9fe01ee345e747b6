/*
 * Builds a playable board from a served one in a single call, leaving this object unchanged.
 */
namespace Ironfern.DataModels;

/// <summary>A starting board, as a journey document or the classic configuration gives it.</summary>
public sealed class GameServerLevelGridDataModel : GameServerBaseDataModel
{
    public int[]? gridData;
    public string[]? grid;
    public GameServerShapeBankSequence?[]? shapeBankSequences;

    public GridDataModel ToGridDataModel()
    {
        var board = new GridDataModel { Id = id, Name = name, Description = description };
        if (gridData is not null) board.SetGridData(gridData);
        board.SetGridDataStr(grid);
        // A null bank becomes an empty sequence and is not dropped, so the banks after it keep
        // their positions.
        board.SetShapeBankSequences(shapeBankSequences?.Select(bank => bank?.ToShapeBankSequence() ?? new ShapeBankSequence()).ToArray());
        return board;
    }
}
