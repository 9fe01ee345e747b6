using Ironfern.Game.Controllers;
using Ironfern.UiModule;

namespace Ironfern.Game.Queries;

/// <summary>The tile of a cell; null without a board.</summary>
public static class GetGridTileUiFromCellQry
{
    public static GridTileUiCtrl? Execute(Cell cell) => UiManager.Instance?.GridCtrl?.GetTile(cell.RowIdx, cell.ColIdx);
}
