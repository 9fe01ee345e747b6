namespace Ironfern.EventsModule;

/// <summary>News of the box goal.</summary>
public static class BoxMechanicEvents
{
    /// <summary>For each layer broken, with its index.</summary>
    public static Action<Cell, int>? BoxCollected;

    /// <summary>Once a game.</summary>
    public static Action? AllBoxesCollected;
}
