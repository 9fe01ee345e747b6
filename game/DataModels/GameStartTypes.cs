namespace Ironfern.DataModels;

/// <summary>How the current game began.</summary>
public enum GameStartTypes
{
    None = 0,
    New = 1,

    /// <summary>Restored from a saved game.</summary>
    Continue = 2,

    /// <summary>Started over from the settings screen.</summary>
    Restart = 3,
}
