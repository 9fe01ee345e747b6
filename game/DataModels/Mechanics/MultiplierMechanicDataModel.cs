namespace Ironfern.DataModels;

/// <summary>How often a block of the bank becomes a ×2: one record for classic games, and one in each journey.</summary>
public sealed class MultiplierMechanicDataModel
{
    public bool enabled;
    public int maxMultiplierCellsOnBoard;
    public Curve? probability;
}

/// <summary>A level's own switch; it has multipliers only when its journey allows them too.</summary>
public sealed class X2JourneyLevelDataModel
{
    public bool enabled;
}
