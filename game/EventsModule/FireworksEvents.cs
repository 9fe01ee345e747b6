namespace Ironfern.EventsModule;

/// <summary>News of the fireworks goal.</summary>
public static class FireworksEvents
{
    public static Action<Cell>? FireworkCollected;

    /// <summary>A rocket has left the crate on that cell.</summary>
    public static Action<Cell>? FireworkSpawned;

    public static Action? FireworkExploded;

    /// <summary>Once a game.</summary>
    public static Action? AllFireworksCollected;
}
