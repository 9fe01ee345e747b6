namespace Ironfern.DataModels;

/// <summary>The steps that start-up has passed.</summary>
[Flags]
public enum AppInitStates
{
    None = 0,
    Initializing = 2,
    InitializingOffline = 4,
    InitializedOffline = 8,
    InitializingSDK = 16,
    InitializedSDK = 32,
}
