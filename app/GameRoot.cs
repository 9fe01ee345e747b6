using Ironfern.Scenes;
using Quadrine.Look;
using Zandrel;

namespace Quadrine.Composition;

/// <summary>The one place where game, SDK and stand-ins are put together. Every host calls it, so tests play the game that ships.</summary>
public static class GameRoot
{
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
#endif
        Stage.Load(SplashScene.Name);
    }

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
    }

    static void InstallStandIns(Options options)
    {
        Providers.Current = StandInProviders.Create();
        if (options.Offline) Http.Reachability = Reachability.None;
    }

    static void RunStartUpHooks()
    {
        // In the order in which they run.
        Action[] hooks =
        [
            Kit.Install,
        ];

        foreach (var hook in hooks) Log.Guard(hook);
    }
}
