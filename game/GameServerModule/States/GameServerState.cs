namespace Ironfern.GameServerModule.States;

/// <summary>What the game knows from its server: who the player is, and the settings in force.</summary>
public static partial class GameServerState
{
    /// <summary>Holds the built-in settings until stored or downloaded ones replace them, section by section.</summary>
    public static GameSettingsDataModel GameServerConfig { get; } = new();

    /// <summary>True from the first answered init call on.</summary>
    public static bool GameServerInitialised { get; set; }

    public static string? ExternalId { get; set; }

    public static string? InstallId { get; set; }

    public static string? PublicId { get; set; }
}
