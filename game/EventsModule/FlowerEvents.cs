namespace Ironfern.EventsModule;

/// <summary>News of the flower goal.</summary>
public static class FlowerEvents
{
    public static Action<FlowerTargetRTO, Cell>? FlowerCollected;

    /// <summary>A collected flower has taken off for the HUD.</summary>
    public static Action<FlowerTargetRTO, Cell>? FlowerIndicatorSpawned;

    /// <summary>Once a game.</summary>
    public static Action? AllFlowersCollected;
}
