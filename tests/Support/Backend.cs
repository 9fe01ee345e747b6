using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Tests;

/// <summary>The local server, for tests that need the SDK talking to it but no scene.</summary>
public static class Backend
{
    public static LocalServer Server => GameRoot.LocalServer;

    /// <summary>Starts the SDK as the game does, and waits for the server's first answer.</summary>
    public static void Connect()
    {
        GameRoot.Compose(new Options());
        SDK.AssetBundles.AutoDownload = false;
        SDK.Init();
        Frames.Run(SDK.GameServer.InitCallTask);
    }

    /// <summary>The ids of the bundles whose content was requested, in order.</summary>
    public static string[] BundleDownloads() =>
        [.. Server.Requests.Where(path => path.StartsWith("/bundles/") && !path.EndsWith(".manifest")).Select(BundleCache.NameOf)];
}
