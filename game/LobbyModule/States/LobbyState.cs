using Ironfern.UiModule.Commands;

namespace Ironfern.LobbyModule.States;

/// <summary>Which scene the lobby is, and whether its reveals are holding the player's input.</summary>
public static class LobbyState
{
    /// <summary>The name by which the lobby is asked for, and which its scene's name contains.</summary>
    public const string MainMenu0 = "2-MainMenu";

    const string InputBlockerKey = "Lobby_Animation";

    public static bool LobbyAnimationActive { get; private set; }

    /// <summary>The lobby is the carousel of picture pages, not the level map.</summary>
    public static bool IsNewLobby => GetMainMenuSceneName() != MainMenu0;

    public static bool IsOpen => Stage.ActiveScene.Name.Contains(MainMenu0);

    public static string GetMainMenuSceneName() => "2-MainMenu-1";

    public static void SetLobbyAnimationActive(bool active)
    {
        LobbyAnimationActive = active;
        SetGlobalInputBlockerActiveStateCmd.Execute(InputBlockerKey, active, active);
    }

    /// <summary>The lobby lays a journey out once, as it opens, so it must be built anew to show another.</summary>
    public static void ReloadIfOpen()
    {
        if (IsOpen) Stage.Load(Stage.ActiveScene.Name);
    }
}
