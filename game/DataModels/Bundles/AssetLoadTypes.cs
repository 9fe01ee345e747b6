namespace Ironfern.DataModels;

/// <summary>Where a piece of content came from.</summary>
public enum AssetLoadTypes
{
    None = -1,
    Memory = 0,
    Resources = 1,
    Cache = 2,
    PersistentData = 3,
    BackendApi = 4,
    StreamingAssets = 5,
}
