using Ironfern.AppModule.Controllers;
using Ironfern.AssetBundleModule.Controllers;
using Ironfern.CrashReportModule.Controllers;
using Ironfern.FtueVideoModule.Controllers;
using Ironfern.GameServerModule.Scripts;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.NetworkingModule.Controllers;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.ScreenModule.Controllers;
using Ironfern.VisualDataModule;
using Zandrel;

namespace Ironfern.Scenes;

/// <summary>What the splash makes once and every later scene relies on. It starts the game as it is created, so it comes first.</summary>
public static class StartUpRoot
{
    public static Node Build() => new("StartUp")
    {
        new SurviveSceneLoadsCtrl(),
        new VisualDatabaseAssetManager { visualDatabase = Resources.LoadAll<VisualDatabaseDataModel>("VisualDatabases") },
        new DownloadQueueCtrl(),

        // Before the settings first arrive, which start its downloads.
        new DownloadAndCacheFtueVideoCtrl(),
        new InitGameServerCtrl(),
        new RefreshNetworkStateCtrl { pingAddress = PingAddress() },
        new AppLifecycleEventCtrl(),
        new AppFocusHandlerCtrl(),
        new SetSleepTimeoutCtrl(),
        new SpriteAtlasCtrl(),
        new SetCrashReportMetaDataCtrl(),
        new PreloadNextJourneyAssetBundlesCtrl(),
        new PuzzlePieceImageGeneratorQueueCtrl(),
        new VisualDataAssetBundleDownloadIQPuzzleCtrl(),
        Adverts.Blocker(),
    };

    static string PingAddress() =>
        Uri.TryCreate(GameServerConfig.LoadDefault(suppressLogs: true)?.ServerUrl, UriKind.Absolute, out var server)
            ? new Uri(server, RefreshNetworkStateCtrl.PingPath).AbsoluteUri
            : "";
}
