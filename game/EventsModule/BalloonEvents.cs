namespace Ironfern.EventsModule;

/// <summary>News of the balloon goal.</summary>
public static class BalloonEvents
{
    /// <summary>For each balloon counted, also when its target was already full.</summary>
    public static Action<BalloonTargetDataModel, Cell>? BalloonCollected;

    public static Action<Cell>? BalloonCollectedWithNoGoal;

    /// <summary>A balloon has left the bunch on that cell.</summary>
    public static Action<Cell>? BalloonSpawned;

    public static Action<BalloonTargetDataModel>? BalloonPopped;

    /// <summary>Once a game.</summary>
    public static Action? AllBalloonsCollected;
}
