namespace Ironfern.DataModels;

/// <summary>How many gems the next bank gets, by curves that are read along the game's length.</summary>
public sealed class JourneyGemSpawningDataModel
{
    public bool enabled;
    public Curve[]? probabilities;
}
