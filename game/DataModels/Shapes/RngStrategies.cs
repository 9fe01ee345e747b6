namespace Ironfern.DataModels;

/// <summary>How the generator draws among the shapes it has scored.</summary>
public enum RngStrategies
{
    Random = 0,
    WeightedRandom = 1,
    WeightedRandomWithCherryPicking = 2,
}
