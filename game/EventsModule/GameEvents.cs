using Ironfern.Game.Controllers;
using Ironfern.Game.Interfaces;

namespace Ironfern.EventsModule;

/// <summary>The moments of a round, through which its controllers work together.</summary>
public static class GameEvents
{
    public static Action? GameModeChanged;

    /// <summary>All 64 tiles have registered with the board.</summary>
    public static Action? OnGridRefreshed;

    /// <summary>The board's cell values were written.</summary>
    public static Action? OnGridDataSet;

    public static Action<IData, Node>? ShapeSpawnedInBank;

    public static Action<BlockCtrl>? ShapeBlockDragged;

    /// <summary>After the board has cleared and scored: the shape, and how many of its bank are gone with it.</summary>
    public static Action<DraggableShapeCtrl, int>? OnShapePlaced;

    /// <summary>A whole bank has been dealt.</summary>
    public static Action? OnShapesGenerated;

    public static Action? Revived;

    /// <summary>The offer of a revive ran out.</summary>
    public static Action? DidNotRevive;

    /// <summary>The game is lost, and no revive is offered.</summary>
    public static Action? NoMoreRevives;

    public static Action? ForceGameSuccess;
    public static Action? ForceGameFail;
    public static Action? TriggerSaveGame;
    public static Action? TriggerClearSave;
}
