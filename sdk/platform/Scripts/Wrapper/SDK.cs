using Zandrel.Ads;
using Zandrel.AssetBundles;
using Zandrel.PushNotifications;

namespace Zandrel;

/// <summary>The game's one way to the platform services. To replace a service, set it before <see cref="Init"/>.</summary>
public static class SDK
{
    // The facade's own slots; the core services live in SDKCore.
    static AdManager? ads;
    static IPushNotifications? pushNotifications;
    static AssetBundleManager? assetBundles;

    public static bool Initialized => SDKCore.Initialized;

    public static SDKSettings Settings => SDKCore.Settings;

    public static SDKStats Stats { get => SDKCore.Stats; set => SDKCore.Stats = value; }

    public static RemoteConfig RemoteConfig { get => SDKCore.RemoteConfig; set => SDKCore.RemoteConfig = value; }

    public static Analytics Analytics { get => SDKCore.Analytics; set => SDKCore.Analytics = value; }

    public static AttributionManager Attribution { get => SDKCore.Attribution; set => SDKCore.Attribution = value; }

    public static AdManager Ads { get => ads ??= new AdManager(); set => ads = value; }

    public static RewardsManager Rewards { get => SDKCore.Rewards; set => SDKCore.Rewards = value; }

    public static GameServer GameServer { get => SDKCore.GameServer; set => SDKCore.GameServer = value; }

    public static DataRegulationsManager DataRegulations { get => SDKCore.DataRegulations; set => SDKCore.DataRegulations = value; }

    public static IPushNotifications PushNotifications
    {
        get => pushNotifications ??= PushNotificationsFactory.Create();
        set => pushNotifications = value;
    }

    public static AssetBundleManager AssetBundles { get => assetBundles ??= new AssetBundleManager(); set => assetBundles = value; }

    public static ICrashReporter CrashReporter => Providers.Current.CrashReporter;

    public static Node? SdkObject => SDKCore.SdkObject;

    /// <summary>Null until <see cref="Init"/>.</summary>
    public static IAppLifecycleHelper LifecycleHelper => SDKCore.LifecycleHelper;

    /// <summary>Starts every service, once. It catches nothing: a step that throws leaves the later ones unstarted for good.</summary>
    /// <param name="gameServerConfig">By default the resource "GameServerConfig".</param>
    public static void Init(GameServerConfig? gameServerConfig = null)
    {
        if (Initialized)
        {
            Logging.Logs.Error?.Log("[QRBSDK] Already initialized");
            return;
        }

        SetLogLevelFromRemoteConfig();
        Logging.Logs.Info?.Log("[QRBSDK] Init");
        SDKCore.Initialized = true;

        SDKCore.InitSdkObject();
        Storage.Init();
        Stats.Init();
        Analytics.Init();
        GameServer.Init(gameServerConfig);
        Ads.Init();
        Rewards.Init();
        PushNotifications.Init();
        AssetBundles.Init();

        LogStartUpEvents();
        SetDefaultCrashMetadata().Forget();
    }

    public static void SetCrashMetadata(string key, string? value) => SDKCore.SetCrashMetadata(key, value);

    /// <inheritdoc cref="SDKCore.RetryCooldown"/>
    public static Task RetryCooldown(float seconds, float maxCooldown, CancellationTokenSource? cts = null) =>
        SDKCore.RetryCooldown(seconds, maxCooldown, cts);

    static void SetLogLevelFromRemoteConfig()
    {
        var level = RemoteConfig.GetString("debug/log_level");
        if (string.IsNullOrEmpty(level)) return;

        Logger.LogLevelOverride = level switch
        {
            "error" => LogLevel.Error,
            "warning" => LogLevel.Warning,
            "info" => LogLevel.Info,
            "verbose" => LogLevel.Verbose,
            _ => LogLevel.None,
        };
        Logging.Logs.Info?.Log($"[QRBSDK] Custom log level \"{level}\"");
    }

    static void LogStartUpEvents()
    {
        Analytics.LogStartupTime();
        Analytics.LogIfAppFirstStartup();
        Analytics.LogAdTrackingStatus().Forget();
        Analytics.LogIfAppUpdated();
        Analytics.LogAndroidInstallData().Forget();
        Analytics.LogAndroidCarrierData();
        Analytics.LogAndroidDeviceData();
    }

    static async Task SetDefaultCrashMetadata()
    {
        SetCrashMetadata("external_id", GameServer.ExternalId);
        SetCrashMetadata("idfv", Device.UniqueId);
        CrashReport.SetMetadata("total_disk_space", FileSystem.GetTotalDiskSpacePretty());
        CrashReport.SetMetadata("free_disk_space", FileSystem.GetFreeDiskSpacePretty());
        SetCrashMetadata("idfa", await IDFAHelper.GetAsync());
    }
}
