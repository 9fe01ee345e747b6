using Ironfern.Game.Interfaces;

namespace Ironfern.Game.Controllers;

/// <summary>A developer's probe for the board's events. The empty handlers are there to be bound and to hold a breakpoint.</summary>
public sealed class GridEventsCtrlTests : Behaviour
{
    /// <summary>A marker that follows cleared tiles.</summary>
    public Node? m_testTarget;

    public void OnCellsClearedWithGridTileUiCtrlEvent(int rowIdx, int colIdx, GridTileUiCtrl gridTileUiCtrl, bool isRow) =>
        m_testTarget?.Position = gridTileUiCtrl.Node.Position;

    public void OnCellsClearedEvent() { }

    public void OnCellsClearedWithRowColIndexAndIDataEvent(int rowIdx, int colIdx, IData iData, bool isRow) { }

    public void OnCellsClearedWithRowAndColIndexEvent(int rowIdx, int colIdx, bool isRow) { }

    public void OnShapeDroppedEvent(IData iData, Node rectTransform) { }

    protected override void OnEnabled() => GridEventsCtrl.Instance?.cellsClearedEvent.Add(OnCellsClearedEvent);
}
