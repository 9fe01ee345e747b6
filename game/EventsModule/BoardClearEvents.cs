namespace Ironfern.EventsModule;

/// <summary>Clears that are about to happen, and the emptying of the whole board.</summary>
public static class BoardClearEvents
{
    public static Action? BoardCleared;

    /// <summary>Whether the hovering shape would now complete a line.</summary>
    public static Action<bool>? LineClearPreviewUpdated;

    /// <summary>The goal popup is done, so the opening transition may leave the board.</summary>
    public static Action? BoardClearExitReady;
}
