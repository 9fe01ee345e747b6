namespace Zandrel;

/// <summary>One of each core service, made on first use. Services reach each other here; the game uses <see cref="SDK"/>.</summary>
public static class SDKCore
{
    static SDKSettings? settings;
    static SDKStats? stats;
    static RemoteConfig? remoteConfig;
    static Analytics? analytics;
    static AttributionManager? attribution;
    static RewardsManager? rewardsManager;
    static GameServer? gameServer;
    static DataRegulationsManager? dataRegulations;
    static AppLifecycleHelper lifecycleHelper = null!;

    /// <summary>Milliseconds for each second of <see cref="RetryCooldown"/>.</summary>
    static float cooldownScale = 1000;

    public static bool Initialized { get; set; }

    public static SDKSettings Settings => settings ??= new SDKSettings();

    public static SDKStats Stats { get => stats ??= new SDKStats(); set => stats = value; }

    public static RemoteConfig RemoteConfig { get => remoteConfig ??= new RemoteConfig(); set => remoteConfig = value; }

    public static Analytics Analytics { get => analytics ??= new Analytics(); set => analytics = value; }

    public static AttributionManager Attribution { get => attribution ??= new AttributionManager(); set => attribution = value; }

    public static RewardsManager Rewards { get => rewardsManager ??= new RewardsManager(); set => rewardsManager = value; }

    public static GameServer GameServer { get => gameServer ??= new GameServer(); set => gameServer = value; }

    public static DataRegulationsManager DataRegulations
    {
        get => dataRegulations ??= new DataRegulationsManager();
        set => dataRegulations = value;
    }

    public static Node? SdkObject { get; private set; }

    /// <summary>Null until <see cref="InitSdkObject"/>, which runs before any service starts.</summary>
    public static IAppLifecycleHelper LifecycleHelper => lifecycleHelper;

    public static void InitSdkObject()
    {
        lifecycleHelper = new AppLifecycleHelper();
        SdkObject = new Node("ZandrelSDK") { lifecycleHelper };
        SdkObject.SurviveSceneLoads();
    }

    /// <summary>Sets the pair in the engine's crash report at once, and in the hosted crash reporter when that is ready.</summary>
    public static void SetCrashMetadata(string key, string? value)
    {
        CrashReport.SetMetadata(key, value ?? "");
        SetCrashReporterMetadata(key, value ?? "").Forget();
    }

    /// <summary>Always ends well: a caller that cares about cancellation tests its token afterwards.</summary>
    public static async Task RetryCooldown(float seconds, float maxCooldown, CancellationTokenSource? cts = null)
    {
        try
        {
            await Clock.Delay((int)(cooldownScale * MathF.Min(seconds, maxCooldown)), cts?.Token ?? default);
        }
        catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    /// <summary>Lets one process start the SDK again, with retries ten times as quick.</summary>
    public static void UnitTestCleanup()
    {
        (settings, stats, remoteConfig, analytics, attribution, gameServer) = (null, null, null, null, null, null);
        SdkObject?.DestroyNow();
        SdkObject = null;
        Initialized = false;
        cooldownScale = 100;
    }

    static async Task SetCrashReporterMetadata(string key, string value)
    {
        await HostedAnalyticsTracker.CheckDependenciesTCS.Task;
        try
        {
            Providers.Current.CrashReporter.SetCustomKey(key, value);
        }
        catch (Exception exception)
        {
            Logging.Logs.Warning?.Log($"[QRBSDK] The crash reporter did not take \"{key}\": {exception.Message}");
        }
    }
}
