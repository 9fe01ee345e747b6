using Ironfern.AnalyticsModule;
using Ironfern.AnalyticsModule.Controllers;
using Ironfern.AppModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.SceneManagement.States;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The first scene: the logo at dusk, while the game starts up.</summary>
public static class SplashScene
{
    public const string Name = SceneState.Splash;

    /// <summary>The loading screen keeps the logo in the same place, so that the two read as one.</summary>
    public const float LogoY = 260;

    public static Node Build()
    {
        var gate = new ShowPopupsCtrl();
        var loader = new LoadSceneCtrl { sceneNameToLoad = LobbyState.MainMenu0, loadSceneViaLoadingScene = true };
        gate.onPopupsShown.Add(loader.LoadScene);

        return new Node("Splash")
        {
            StartUpRoot.Build(),
            new Node("Report") { new TriggerAnalyticsEventCtrl { analyticsEvent = AnalyticsEvents.ScreenShown, screenName = Name } },
            new Node("Gate") { gate, loader },
            SoundRig.WithoutMusic(),
            Picture(),
            ConsentScreen.Build(),
        };
    }

    /// <summary>What the splash shows while nothing else is open, which a window can draw before the first scene is built.</summary>
    public static Node Picture() => new("Picture")
    {
        Kit.Backdrop(),
        Kit.Logo().At(0, LogoY),
        Kit.Spinner().At(0, -160),
    };
}
