using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The first scene: the logo at dusk, while the game starts up.</summary>
public static class SplashScene
{
    public const string Name = "0-SplashScreen";

    public static Node Build() => new("Splash")
    {
        StartUpRoot.Build(),
        Kit.Backdrop(),
        Kit.Logo().At(0, 260),
        Kit.Spinner().At(0, -160),
    };
}
