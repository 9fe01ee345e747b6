namespace Ironfern.DataModels;

/// <summary>The periods for which a record is kept, from shortest to longest.</summary>
public enum ScoreTypes
{
    None = 0,
    Daily = 1,
    Weekly = 2,
    Monthly = 3,
    Yearly = 4,
    BestEver = 5,
}
