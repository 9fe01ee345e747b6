namespace Ironfern.SceneManagement.States;

/// <summary>Where the player is, and where they came from.</summary>
public static class SceneState
{
    public const string Splash = "0-SplashScreen";
    public const string Game = "3-Game";

    public static string? CurrentSceneName { get; set; }

    /// <summary>The splash, the lobby or the game: never the loading screen in between.</summary>
    public static string PreviousSceneName { get; set; } = Splash;
}
