namespace Ironfern.DataModels;

/// <summary>Where a configuration in use came from.</summary>
public enum ConfigLoadedTypes
{
    None = 0,
    Resources = 1,
    GameServer = 2,
    PersistentFiles = 3,
}
