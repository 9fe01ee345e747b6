namespace Ironfern.DataModels;

/// <summary>Why a shape is in the bank.</summary>
public enum ShapeTypes
{
    None = 0,
    Normal = 1,

    /// <summary>Chosen so that it does not fit.</summary>
    Terminator = 2,
    Unplaceable = 3,
    PerfectFit = 4,
    ComplementaryFit = 5,
    Saved = 6,
    Revived = 7,
    WeightedRandom = 8,
}
