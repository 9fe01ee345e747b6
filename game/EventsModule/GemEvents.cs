namespace Ironfern.EventsModule;

/// <summary>News of the gem goal.</summary>
public static class GemEvents
{
    /// <summary>For each gem counted, also when its target was already full.</summary>
    public static Action<GemTargetDataModel, Cell>? GemCollected;

    /// <summary>Once a game.</summary>
    public static Action? AllGemsCollected;
}
