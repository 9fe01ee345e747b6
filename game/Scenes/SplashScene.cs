namespace Ironfern.Scenes;

/// <summary>The first scene: the logo at dusk, while the game starts up.</summary>
public static class SplashScene
{
    public const string Name = "0-SplashScreen";

    public static Node Build() => new("Splash");
}
