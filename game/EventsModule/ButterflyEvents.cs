namespace Ironfern.EventsModule;

/// <summary>News of the butterfly goal.</summary>
public static class ButterflyEvents
{
    /// <summary>For each butterfly counted, with its place in the order of collection.</summary>
    public static Action<ButterflyTargetDataModel, Cell, int>? ButterflyCollected;

    /// <summary>Once a game.</summary>
    public static Action? AllButterfliesCollected;
}
