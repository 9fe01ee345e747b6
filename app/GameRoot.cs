using Ironfern.AppModule;
using Ironfern.PerformanceModule;
using Ironfern.SceneManagement.Controllers;
using Ironfern.Scenes;
using Ironfern.Scenes.Collection;
using Ironfern.Scenes.Game;
using Ironfern.Scenes.Lobby;
using Ironfern.ZandrelPopupsModule.Controllers;
using Newtonsoft.Json.Linq;
using Quadrine.Look;
using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Composition;

/// <summary>The one place where game, SDK and stand-ins are put together. Every host calls it, so tests play the game that ships.</summary>
public static class GameRoot
{
    /// <summary>Answers inside the process: no port is opened, and nothing leaves the machine.</summary>
    public static LocalServer LocalServer { get; } = new();

    /// <summary>Call it once, after <see cref="App.Open"/>. The first scene loads in the next frame.</summary>
    public static void Start(Options options)
    {
        Compose(options);
#if DEBUG
        if (Environment.GetEnvironmentVariable("QUADRINE_GALLERY") is not null)
        {
            Stage.Register(Gallery.Name, Gallery.Build);
            Stage.Load(Gallery.Name);
            return;
        }

        if (Environment.GetEnvironmentVariable("QUADRINE_HAPTICS") is not null)
        {
            Stage.Register(HapticTestScene.Name, HapticTestScene.Build);
            Stage.Load(HapticTestScene.Name);
            return;
        }
#endif
        Stage.Load(SplashScene.Name);
    }

    /// <summary>What the first scene looks like as it opens, for a window to show before anything has started.</summary>
    public static (string Scene, Node Picture) FirstPicture() => (SplashScene.Name, SplashScene.Picture());

    /// <summary>Everything short of the first scene.</summary>
    public static void Compose(Options options)
    {
        RegisterScenes();
        InstallStandIns(options);
        RunStartUpHooks();
    }

    static void RegisterScenes()
    {
        Stage.Register(SplashScene.Name, SplashScene.Build);
        Stage.Register(LoadingScene.Name, LoadingScene.Build);
        Stage.Register(LobbyScene.Name, LobbyScene.Build);
        Stage.Register(CollectionScreen.SceneName, CollectionScreen.Build);
        Stage.Register(GameScene.Name, GameScene.Build);
        Stage.Register(DebugOverlay.Name, DebugOverlay.Build);
    }

    static void InstallStandIns(Options options)
    {
        var hasVibrator = options.Settings?.SelectToken("device.vibrator") is JValue { Value: true };
        Providers.Current = StandInProviders.Create(hasVibrator);
        Device.Mount(LocalPages.Open, LocalServer.Address.Host);
        ChooseServer(options);
    }

    static void ChooseServer(Options options)
    {
        // Built-in addresses name the local host whichever server is in use; they must fail at once, not go looking for it.
        var isLocal = options is { Offline: false, Server: null };
        Http.Mount(isLocal ? LocalServer : new LocalServer { Mode = ServerMode.Down }, LocalServer.Address.Host);
        LocalServer.Api.InitOverrides = options.Settings;

        if (options.Offline) Http.Reachability = Reachability.None;
        if (options.Server is { } server) GameServerConfig.LoadDefault()!.EnvironmentSettings!.ServerUrl = server.AbsoluteUri;
    }

    static void RunStartUpHooks()
    {
        // In the order in which they run.
        Action[] hooks =
        [
            PerformanceMonitor.SubsystemRegistration,
            AppInitHandler.OnBeforeSplashScreen,
            SceneChangeHandlerCtrl.HandleSceneChanges,
            Kit.Install,
            InitPopupManagerCtrl.OnBeforeSplashScreen,
        ];

        foreach (var hook in hooks) Log.Guard(hook);
    }
}
