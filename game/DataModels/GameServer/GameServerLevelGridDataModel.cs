namespace Ironfern.DataModels;

/// <summary>A starting board, as a journey document or the classic configuration gives it.</summary>
public sealed class GameServerLevelGridDataModel : GameServerBaseDataModel
{
    public int[]? gridData;
    public string[]? grid;
    public ShapeBankSequence[]? shapeBankSequences;

    public GridDataModel ToGridDataModel()
    {
        var board = new GridDataModel { Id = id, Name = name, Description = description };
        if (gridData is not null) board.SetGridData(gridData);
        board.SetGridDataStr(grid);
        board.SetShapeBankSequences(shapeBankSequences);
        return board;
    }
}
