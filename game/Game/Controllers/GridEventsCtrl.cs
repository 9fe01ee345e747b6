using Ironfern.Game.Interfaces;

namespace Ironfern.Game.Controllers;

/// <summary>The board's moments, for the effects that follow them.</summary>
public sealed class GridEventsCtrl : BehaviourInstance<GridEventsCtrl>
{
    /// <summary>Once after the full rows of a placement, if it had any, and once after its full columns.</summary>
    public readonly SceneEvent cellsClearedEvent = new();

    /// <summary>The tiles of a row that was just cleared, from the left, and the shape that completed it.</summary>
    public readonly SceneEvent<GridTileUiCtrl[], IData> rowClearedEventWithCells = new();

    /// <summary>Likewise for a column, from the top.</summary>
    public readonly SceneEvent<GridTileUiCtrl[], IData> colClearedEventWithCells = new();

    /// <summary>After clears and scoring: the covered cells, the shape, and its node, which goes at the end of the frame.</summary>
    public readonly SceneEvent<Cell[], IData, Node> shapeDroppedEvent = new();
}
