using Ironfern.Game.Controllers;

namespace Ironfern.Game.Interfaces;

/// <summary>A view of one board cell.</summary>
public interface IGridTileCtrl
{
    int RowIdx { get; set; }

    int ColIdx { get; set; }

    int CellValue { get; set; }

    void SetGridCtrl(GridCtrl gridCtrl);

    /// <summary>Moves the view to its row and column. The offset is in tiles.</summary>
    void SetPositionFromIdx(Vector2 offset);
}
