/*
 * Runs the start of the game in two overlapping stages. OnCreated subscribes to the SDK's events,
 * starts the SDK and straight away applies stored or built-in defaults, so play does not depend on
 * the network. When the server answers, RemoteConfigOnUpdated applies its settings, and
 * OnGameServerInitCall then passes the response to HandOut, which starts the downloads for each
 * mode. AppInitState collects flags from both stages, and DownloadState tracks the progress of the
 * downloads. If the server was not reached, a later change to online asks the SDK to try again.
 */
using Ironfern.AdsModule;
using Ironfern.AssetBundleModule.Commands;
using Ironfern.ClassicModule.Commands;
using Ironfern.ClassicModule.States;
using Ironfern.CrashReportModule;
using Ironfern.DebugMenuModule.Commands;
using Ironfern.GameServerModule.Commands;
using Ironfern.HapticsModule.States;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.PushNotificationsModule.Controllers;
using Ironfern.Restfulmodule;
using Zandrel;

namespace Ironfern.GameServerModule.Scripts;

/// <summary>Starts the SDK, makes the game playable from what it already has, and hands out the server's answer when that comes.</summary>
public sealed class InitGameServerCtrl : Behaviour
{
    /// <summary>
    /// The two progress keys have the same text as the response's config keys, but they name
    /// entries in DownloadState.
    /// </summary>
    public const string ProgressKeyInvisibleHandConfig = "invisible_hand_config";
    public const string ProgressKeyInvisibleHandConfigJourney = "invisible_hand_config_journey";

    const string Tag = "[MG][JQW-2347][InitGameServerCtrl]";
    /// <summary>
    /// Only this much of the device id reaches the log: "ABCDEFGH" is written as "ABCD***". A
    /// shorter id is logged whole.
    /// </summary>
    const int ShownDigitsOfDeviceId = 4;

    /// <summary>The unique ids of devices that get the SDK's debug logs.</summary>
    public List<string> _devDevices = [];

    /// <summary>For a debug control: proves that crashes are reported.</summary>
    public static void TestCrashReport() => throw new InvalidOperationException("[MG] -> Testing exception; please ignore");

    protected override void OnCreated()
    {
        InitAppState.AppInitState = AppInitStates.Initializing;
        // Has to precede InitSdk, because an event raised while the SDK starts would otherwise
        // find no handler.
        SubscribeToGameServerEvents();
        Reported.Guard(SaveResourcesToPersistentDataCmd.Execute);
        InitSdk();
    }

    protected override void OnDestroyed() => UnsubscribeToGameServerEvents();

    void SubscribeToGameServerEvents()
    {
        SDK.GameServer.InitCallFailed += GameServerOnInitCallFailed;
        SDK.GameServer.InitCallCompleted += OnGameServerInitCall;
        SDK.RemoteConfig.Updated += RemoteConfigOnUpdated;
        SDK.RemoteConfig.Fetched += RemoteConfigOnFetched;
        NetworkEvents.OnNetworkStateChanged += OnNetworkStateChanged;
    }

    /// <summary>
    /// Must mirror the subscriptions one for one, since the events would otherwise keep calling a
    /// destroyed behaviour. Two handlers may have removed themselves already; removing them again
    /// does nothing.
    /// </summary>
    void UnsubscribeToGameServerEvents()
    {
        SDK.GameServer.InitCallFailed -= GameServerOnInitCallFailed;
        SDK.GameServer.InitCallCompleted -= OnGameServerInitCall;
        SDK.RemoteConfig.Updated -= RemoteConfigOnUpdated;
        SDK.RemoteConfig.Fetched -= RemoteConfigOnFetched;
        NetworkEvents.OnNetworkStateChanged -= OnNetworkStateChanged;
    }

    void InitSdk()
    {
        Log.Info($"{Tag}[InitSdk] -> {Clock.RealTime}");
        DownloadState.AddStartingStates();
        // Without a default config, neither the SDK nor the offline defaults are started.
        if (GameServerConfig.LoadDefault() is null) return;

        // Debug logs, SDK start and defaults are separate steps, each under its own guard, so that
        // a failure in the first two does not keep HandleDefaultOffline from running.
        Reported.Guard(ApplyDebugLogs);
        Reported.Guard(StartSdk);
        HandleDefaultOffline();
    }

    void ApplyDebugLogs()
    {
        Log.Info($"{Tag}[InitSdk] -> device {string.Concat(Device.UniqueId.Take(ShownDigitsOfDeviceId))}***");
        // Membership only ever switches the logs on. For other devices the flag keeps its value,
        // and the command runs either way.
        if (_devDevices.Contains(Device.UniqueId)) HandleQrbDebugLogsCmd.LogsEnabled = true;
        HandleQrbDebugLogsCmd.Execute();
    }

    static void StartSdk()
    {
        // Everything up to SDK.Init() is preparation that the SDK should find in place when it
        // starts, such as the ad manager and the choice not to download bundles by itself.
        SDK.Ads = new IronfernAdManager();
        SDK.AssetBundles.AutoDownload = false;
        BoundServerFilesCmd.Execute();
        TakeLateBundlesCmd.Execute();
        PushNotificationsCtrl.SubscribeToEvents();

        Log.Info($"{Tag}[InitSdk] SDK.Init() called -> {Clock.RealTime}");
        // A plain assignment, which discards earlier flags. The later stages use |= and add to it,
        // so this must stay ahead of them.
        InitAppState.AppInitState = AppInitStates.InitializingSDK;
        SDK.Init();
    }

    /// <summary>Runs at every start, whatever the network. One damaged file must not keep the other defaults from the player.</summary>
    static void HandleDefaultOffline()
    {
        InitAppState.AppInitState |= AppInitStates.InitializingOffline;
        Log.Info($"{Tag}[HandleDefaultOffline] -> START -> {Clock.RealTime}");

        Reported.Guard(HandleGameSettingsCmd.HandleOfflineMode);
        Reported.Guard(HandleGameSettingsCmd.HandleOfflineModeInvHandConfig);
        Reported.Guard(InitClassicConfigCmd.HandleOfflineMode);
        Reported.Guard(InitIQPuzzleConfigCmd.HandleOfflineMode);
        Reported.Guard(LoadCommonAssetBundlesCmd.Execute);
        // Not awaited: the stored list is read in the background, and InitializedOffline may be
        // set before a journey has been chosen.
        StartJourneyOffline().Forget();

        Log.Info($"{Tag}[HandleDefaultOffline] -> END -> {Clock.RealTime}");
        InitAppState.AppInitState |= AppInitStates.InitializedOffline;
    }

    /// <summary>The journey is chosen from the stored list once a worker has read it, unless the server's list has come first.</summary>
    static async Task StartJourneyOffline()
    {
        await JourneyGameServerState.WhenStoredListRead();
        // Checked after the wait, not before, because the server's list may arrive while the
        // worker is still reading.
        if (JourneyGameServerState.HasListFromServer) return;

        // The journey is picked first, as the next command loads levels for it.
        Reported.Guard(JourneyGameServerState.CheckAndSetNextJourneyOffline);
        Reported.Guard(() => LoadJourneyLevelsCmd.Execute(calledFromOffline: true));
    }

    /// <summary>Comes before <see cref="OnGameServerInitCall"/>, which can therefore rely on the server's settings.</summary>
    void RemoteConfigOnUpdated()
    {
        // Removed before anything is applied, so the server's settings are taken once per start,
        // even if a later step throws.
        SDK.RemoteConfig.Updated -= RemoteConfigOnUpdated;
        GameStates.GsLoadedType = ConfigLoadedTypes.GameServer;
        HandleGameSettingsCmd.Execute();
    }

    /// <summary>Fetched values are applied as they come, so only their application in <see cref="RemoteConfigOnUpdated"/> matters.</summary>
    void RemoteConfigOnFetched()
    {
    }

    void OnGameServerInitCall(InitCallResponse? response)
    {
        Log.Info($"{Tag}[OnGameServerInitCall] -> {InitAppState.AppInitState} -> {Clock.RealTime}");
        // A null response keeps the subscription, so a later answer can still be handled. A real
        // one ends it, and HandOut runs at most once for this behaviour.
        if (response is null) return;

        SDK.GameServer.InitCallCompleted -= OnGameServerInitCall;
        Reported.Guard(() => HandOut(response));
    }

    /// <summary>
    /// Spreads the server's answer over the modules. The order matters: identity and RestClient
    /// come before the downloads that use them, and InitializedSDK is added last, so it appears
    /// only if no step threw. It does not mean the downloads are finished, since they continue in
    /// the background.
    /// </summary>
    static void HandOut(InitCallResponse response)
    {
        DownloadState.UpdateProgress(DownloadState.KeySdk, 1);
        GameServerState.GameServerInitialised = true;
        GameServerState.ExternalId = SDK.GameServer.ExternalId;
        GameServerState.InstallId = SDK.GameServer.InstallId;
        if (response.Account is { } account) GameServerState.PublicId = account.PublicId;

        // The config downloads below send their requests through RestClient, so it is initialised
        // first.
        RestClient.Init(SDK.GameServer.Config!);
        LoadCommonAssetBundlesCmd.Execute();
        LoadInvHandConfigForClassic(response);
        LoadJourneyDataAndConfig(response);
        LoadClassicConfig(response);
        LoadIQPuzzleConfig(response);
        // Reads the difficulty ranges from the classic DDA config, which the settings section
        // "invHandDdaClassicConfig" supplies; the server's settings must have been applied by now.
        InvHandConfigUtils.LoadInvHandOverrides();
        HapticState.InitHaptic();
        InitAppState.AppInitState |= AppInitStates.InitializedSDK;
    }

    static void LoadIQPuzzleConfig(InitCallResponse response) =>
        InitIQPuzzleConfigCmd.Execute(response.ConfigUrl(IQPuzzleConstants.GameServerConfigKey)).Forget();

    static void LoadInvHandConfigForClassic(InitCallResponse response)
    {
        // With no address, the method ends before touching the progress entry or the stored
        // config.
        if (response.ConfigUrl("invisible_hand_config") is not { Length: > 0 } url) return;

        // The callback runs only for a text that passed the usability check. It records the
        // address and the text, then makes the classic config the current one; a refused text
        // leaves the previous config in use.
        LoadInvHandConfig(ProgressKeyInvisibleHandConfig, url, text =>
        {
            InvisibleHandConfigState.SetInvisibleHandJsonClassicCdnUrl(url);
            InvisibleHandConfigState.SetInvisibleHandClassicJson(text, saveData: true);
            InvisibleHandConfigState.SetInvHandToClassic();
        });
    }

    static void LoadJourneyDataAndConfig(InitCallResponse response)
    {
        // Relies on the settings applied before this call. When the journey is off, neither its
        // events nor its shape config is requested.
        if (!GameServerState.GameServerConfig.JourneyConfig.GetValue().enabled)
        {
            Log.Info("[MG][InitGameServerCtrl][LoadJourneyDataAndConfig] -> journeyConfig.enabled is false");
            return;
        }

        InitActivationThenProgressionEventsCmd.Execute(response.ConfigUrl("activation_events")).Forget();

        var url = response.ConfigUrl("invisible_hand_config_journey");
        // Unlike the classic callback, this one stores the journey config without switching the
        // current config to it.
        LoadInvHandConfig(ProgressKeyInvisibleHandConfigJourney, url, text =>
        {
            InvisibleHandConfigState.SetInvisibleHandJsonJourneyCdnUrl(url);
            InvisibleHandConfigState.SetInvisibleHandJourneyJson(text, saveData: true);
        });
    }

    static void LoadClassicConfig(InitCallResponse response) =>
        InitClassicConfigCmd.Execute(response.ConfigUrl(ClassicState.ClassicConfigKey)).Forget();

    /// <summary>
    /// Progress starts at 0 and jumps to 1 when a text arrives, even one that is then refused,
    /// because it measures the download and not its use. An empty text or a failed request does not
    /// report arrival.
    /// </summary>
    static void LoadInvHandConfig(string progressKey, string? url, Action<string> take)
    {
        DownloadState.UpdateProgress(progressKey, 0);
        InvHandConfigUtils.LoadInvHandConfig(url, take, arrived: () => DownloadState.UpdateProgress(progressKey, 1));
    }

    void OnNetworkStateChanged()
    {
        var state = GameServerState.GetNetworkState();
        Log.Info($"{Tag}[OnNetworkStateChanged] -> networkState: {state}, SDK.Initialized: {SDK.Initialized}, "
            + $"GameServerState.GameServerInitialised: {GameServerState.GameServerInitialised}, realtimeSinceStartup: {Clock.RealTime}");
        // Retries only when the network is back and HandOut has not yet marked the server as
        // initialised, so a change of network in a running session does not start the SDK again.
        if (state != NetworkStates.Online || GameServerState.GameServerInitialised) return;

        SDK.GameServer.ForceRetryInit();
        SDK.GameServer.ForceReinit();
    }

    /// <summary>A place for a tester to look at the network state; the state is already logged at each change.</summary>
    public static void LogNetworkStates()
    {
    }

    /// <summary>
    /// Only logs, because the defaults were applied without waiting for the server, and the next
    /// change to online triggers the retry.
    /// </summary>
    void GameServerOnInitCallFailed(long errorCode) =>
        Log.Error($"!!!!! [MG][InitGameServerCtrl][GameServerOnInitCallFailed] -> errorCode: {errorCode} !!!!");
}
