namespace Ironfern.DataModels;

/// <summary>How a journey's butterflies spawn, wander and fly.</summary>
public sealed class ButterflyMechanicDataModel
{
    public bool enabled;

    /// <summary>"block": a butterfly sits on a placed block. "cell": it lands on an empty cell.</summary>
    public string mechanicVariant = "block";

    public int maxButterfliesOnScreen = 8;
    public Curve[]? probabilities = SpawnCurves.Default();
    public int butterflyMoveDelayInMoves = 5;

    /// <summary>Below 1, only the delay in moves counts.</summary>
    public int butterflyMoveDelayInBanks = -1;

    public bool noMoreButterfliesThanGoal = true;

    // In canvas units a second.
    public int butterflySpeed = 600;
    public float flyToHudSpeed = 1200;

    public float flightScale = 1.75f;

    /// <summary>The scale at which a butterfly's shadow lies farthest from it.</summary>
    public float moveToHudScale = 1.85f;
}
