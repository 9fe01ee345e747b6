/*
 * Holds the settings, providers and slot loaders behind the shows, and brings them up in order.
 * Init hooks the events and starts StartUp, which runs on after Init returns: it creates both
 * providers, waits for them, builds the slot loaders and then starts one prefetch routine per
 * format. Each load of a main slot sets the postbid provider's price floor and starts the matching
 * postbid slot. Until StartUp gets that far the providers and loaders are null, so early requests
 * do nothing, while an early banner wish is remembered.
 */
namespace Zandrel.Ads;

/// <summary>The one object through which the game asks for interstitials, rewarded videos and banners by placement name.</summary>
public partial class AdManager
{
    /// <summary>
    /// These keys name values stored on players' devices; renaming one loses what was saved under
    /// it.
    /// </summary>
    const string InterstitialShownTimeKey = "QRB_AdManager_InterstitialShownTime";
    const string RewardedShownTimeKey = "QRB_AdManager_RewardedShownTime";
    const string DebugLogsKey = "QRB_AdManager_EnableDebugLogs";

    readonly AdsConfigManager adsConfigManager;
    /// <summary>
    /// Serves the cached check and the expiry check; the pickers read the providers' own lists
    /// instead. RebuildUnitLists refills it on main slot loads, and it can hold rewarded units when
    /// the swap setting is on.
    /// </summary>
    readonly List<IAdUnit> interstitialAdUnits = [];
    readonly List<IAdUnit> rewardedVideoAdUnits = [];
    /// <summary>
    /// A delay in seconds, counted from the start of the Prefetch routine, not a point in time.
    /// </summary>
    float interstitialRequestAt;
    float rewardedRequestAt;
    /// <summary>
    /// Assigned before the provider has been initialised, so a non-null value does not mean that it
    /// is ready; Initialized tells that.
    /// </summary>
    AdProvider? adProvider;
    GoogleAdProvider? postbidAdProvider;
    IAdSlotLoader? interstitialLoader;
    IAdSlotLoader? rewardedVideoLoader;
    IAdSlotLoader? postbidInterstitialLoader;
    IAdSlotLoader? postbidRewardedVideoLoader;
    /// <summary>
    /// The game's last wish, kept apart from whether a banner is on screen, so that StartUp can act
    /// on it.
    /// </summary>
    bool bannerShouldBeShown;

    public AdManager()
    {
        adsConfigManager = new AdsConfigManager(this);
        InterstitialController = new DefaultInterstitialController(adsConfigManager);
        BannerController = new DefaultBannerController(adsConfigManager);
    }

    public event Action? InitializeCompleted;

    /// <summary>Every show fails until the providers have started.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Replace it before <see cref="Init"/>.</summary>
    public IAdProviderFactory AdProviderFactory { get; set; } = new DefaultAdProviderFactory();

    public IInterstitialController InterstitialController { get; set; }

    public IBannerController BannerController { get; set; }

    public IAdBlocker AdBlocker { get; set; } = new DefaultAdBlocker();

    public AdStats Stats { get; } = new();

    public AdsConfig Config => adsConfigManager.Config;

    /// <summary>The longest that the very first start waits for remote config, in seconds.</summary>
    public int MediationInitMaxDelay { get; set; } = 20;

    /// <summary>
    /// Copied from the config when a banner is shown, so a new floor in the config applies from the
    /// next ShowBanner.
    /// </summary>
    public float BannerCpmFloor { get; private set; } = AdsConfig.NoFloor;

    /// <summary>
    /// True if any listed unit is loaded, including postbid units and, with the swap on, rewarded
    /// ones. It does not ask the placement rules, so a show can still be refused.
    /// </summary>
    public bool HasCachedInterstitial => interstitialAdUnits.Exists(unit => unit.IsLoaded);

    public bool HasCachedRewardedVideo => rewardedVideoAdUnits.Exists(unit => unit.IsLoaded);

    /// <summary>
    /// Only the main provider's units count. Without a provider the comparison with null is false,
    /// and a config that does not mention the key leaves the format enabled.
    /// </summary>
    public bool InterstitialAdsAvailable =>
        adProvider?.Interstitials.Count > 0 && SDK.RemoteConfig.GetBoolWithExplicitDefaultValue("ads_interstitial_enabled", true);

    public bool RewardedVideoAdsAvailable =>
        adProvider?.RewardedVideos.Count > 0 && SDK.RemoteConfig.GetBoolWithExplicitDefaultValue("ads_rewarded_video_enabled", true);

    public int InterstitialImpressionLifetimeCount => Stats.InterstitialImpressionLifetimeCount;

    public int RewardedImpressionLifetimeCount => Stats.RewardedImpressionLifetimeCount;

    public int ImpressionLifetimeCount => Stats.ImpressionLifetimeCount;

    public bool DebugLogsEnabled
    {
        get => PrefsEx.GetBool(DebugLogsKey, false);
        set => PrefsEx.SetBool(DebugLogsKey, value);
    }

    internal AdsConfigManager ConfigManager => adsConfigManager;

    internal RoutineHelper RoutineHost { get; } = new();

    /// <summary>
    /// Reads the live lists as it is enumerated, so a loop that can trigger a rebuild needs a copy.
    /// With a swap on, a unit can appear twice.
    /// </summary>
    IEnumerable<IAdUnit> AllAdUnits => interstitialAdUnits.Concat(rewardedVideoAdUnits);

    /// <summary>
    /// Call it once: each call subscribes the handlers again and begins another start-up. It
    /// returns while start-up is still running.
    /// </summary>
    public virtual void Init()
    {
        new Node(nameof(AdManager)) { RoutineHost }.SurviveSceneLoads();
        SDK.LifecycleHelper.OnApplicationPauseEvent += OnApplicationPause;
        SDK.RemoteConfig.Updated += LoadRemoteConfigSettings;
        Stats.Init();
        StartUp().Forget();
    }

    /// <summary>
    /// Does nothing until CreateSlotLoaders has run.
    /// </summary>
    public virtual void RequestInterstitial() => interstitialLoader?.Load();

    public virtual void RequestRewardedVideo() => rewardedVideoLoader?.Load();

    public virtual void ShowBanner() => ShowBanner(BannerController.BannerPosition);

    /// <summary>A wish made before start-up has finished is granted then.</summary>
    public void ShowBanner(BannerPosition position)
    {
        // Noted before the checks below, so the wish outlives a start-up in progress and a
        // controller that has banners disabled.
        bannerShouldBeShown = true;
        BannerController.BannerPosition = position;
        if (!Initialized) return;

        if (!BannerController.BannerEnabled)
        {
            AdsLog.Info("Banners are disabled by controller");
            return;
        }

        BannerCpmFloor = Config.BannerCpmFloor;
        adProvider?.ShowBanner(BannerController.BannerPosition, BannerCpmFloor);
    }

    public void HideBanner()
    {
        // Clears the wish too, so hiding during start-up cancels an earlier ShowBanner.
        bannerShouldBeShown = false;
        if (Initialized) adProvider?.HideBanner();
    }

    public BannerType GetBannerType() => adProvider?.GetBannerType() ?? BannerType.Banner;

    public void RegisterCustomCounter(string key, Func<int> valueAccessFunc) =>
        adsConfigManager.RegisterCustomCounter(key, valueAccessFunc);

    public void UnregisterCustomCounter(string key) => adsConfigManager.UnregisterCustomCounter(key);

    public void RegisterCustomInterstitialRestriction(string analyticsKey, Func<string, bool> restriction) =>
        adsConfigManager.RegisterInterstitialRestriction(analyticsKey, restriction);

    public void UnregisterCustomInterstitialRestriction(string analyticsKey) =>
        adsConfigManager.UnregisterInterstitialRestriction(analyticsKey);

    /// <summary>
    /// Also the handler for consent changes. A call before the provider exists passes nothing on;
    /// InitProviders hands over the status known at that point.
    /// </summary>
    public void UpdateGDPRConsentStatus(bool consent) => adProvider?.SetGDPRConsentStatus(consent);

    public void ShowMediationDebugger() => adProvider?.ShowMediationDebugger();

    protected virtual GoogleAdProvider CreatePostbidAdProvider() => new();

    /// <summary>Where an ad network's advertiser-tracking flag would be passed on; no network here needs it.</summary>
    protected virtual Task SetFacebookATEFlag() => Task.CompletedTask;

    protected virtual void OnInitialized() => InitializeCompleted.SafeInvoke();

    /// <summary>
    /// The first start goes on as soon as the config fetch ends or the delay runs out, whichever is
    /// sooner: with 20 seconds, a fetch that takes 3 holds it for 3. A failed fetch ends the wait
    /// as well, because WhenAny does not throw for it.
    /// </summary>
    async Task StartUp()
    {
        // Later starts have the settings that an earlier one stored.
        if (SDK.Stats.FirstStartup)
            await Task.WhenAny(SDK.RemoteConfig.FetchingTask, Clock.Delay(TimeSpan.FromSeconds(MediationInitMaxDelay)));

        var main = adProvider = AdProviderFactory.Create();
        var postbid = postbidAdProvider = CreatePostbidAdProvider();
        main.InterstitialAdUnitOverride = adsConfigManager.InterstitialAdUnitOverride;
        await InitProviders(main, postbid);
        // Has to follow the providers' initialisation, and to precede the prefetch routines, whose
        // requests would otherwise find null loaders and be lost.
        CreateSlotLoaders(main, postbid);

        OnInitialized();
        Initialized = true;

        // Subscribed before the remembered banner is shown below, so that its events are not
        // missed.
        main.BannerAdClicked += AdProvider_BannerAdClicked;
        main.BannerAdLoaded += AdProvider_BannerAdLoaded;
        InterstitialShownTime = PrefsEx.GetDateTime(InterstitialShownTimeKey, DateTime.MinValue);
        RewardedShownTime = PrefsEx.GetDateTime(RewardedShownTimeKey, DateTime.MinValue);
        // Called directly as well as on updates, since the last update may have come before this
        // point. The routines below need the delays it reads.
        LoadRemoteConfigSettings();

        RoutineHost.StartRoutine(Prefetch(() => interstitialRequestAt, RequestInterstitial));
        RoutineHost.StartRoutine(Prefetch(() => rewardedRequestAt, RequestRewardedVideo));
        if (bannerShouldBeShown) ShowBanner();
    }

    async Task InitProviders(AdProvider main, AdProvider postbid)
    {
        // The reported time covers the tracking flag and both providers, which start one after the
        // other.
        var started = Clock.UtcNow;
        // Consent is handed over before main.Init, so that the provider starts with it.
        if (SDK.DataRegulations.HasGDPRConsentStatus) main.SetGDPRConsentStatus(SDK.DataRegulations.GDPRConsentStatus);
        SDK.DataRegulations.GDPRConsentStatusChanged += UpdateGDPRConsentStatus;
        await SetFacebookATEFlag();
        IDFAHelper.ForceRefreshed += () => _ = SetFacebookATEFlag();

        AdsLog.Info("Waiting for ad provider to be initialized");
        await main.Init(this);
        await postbid.Init(this);

        LogEvent(AnalyticEvents.AdManagerInitialized, new() { ["time"] = MillisecondsSince(started) });
        AdsLog.Info("Ad provider initalized");
    }

    /// <summary>
    /// Wires each main slot to its postbid slot. A main interstitial that loads with a Cpm of 4.5
    /// sets the postbid floor to 4.5 and then starts the postbid load; the floor has to be set
    /// first for that load to use it.
    /// </summary>
    void CreateSlotLoaders(AdProvider main, GoogleAdProvider postbid)
    {
        interstitialLoader = MainSlot("interstitial", main.ReloadInterstitialAdUnits, main.Interstitials);
        postbidInterstitialLoader = new AdSlotLoader(this, "postbid_interstitial", () => postbid.Interstitials);
        interstitialLoader.OnLoaded += adInfo =>
        {
            postbid.InterstitialCpmFloor = (float)adInfo.Cpm;
            Outbid(postbidInterstitialLoader, Config.PostBid.Interstitial);
        };

        rewardedVideoLoader = MainSlot("rewarded_video", main.ReloadRewardedVideoAdUnits, main.RewardedVideos);
        postbidRewardedVideoLoader = new AdSlotLoader(this, "postbid_rewarded_video", () => postbid.RewardedVideos);
        rewardedVideoLoader.OnLoaded += adInfo =>
        {
            postbid.RewardedVideoCpmFloor = (float)adInfo.Cpm;
            Outbid(postbidRewardedVideoLoader, Config.PostBid.RewardedVideo);
        };

        // The slot runs this function to get its units. The reload comes before the rebuild, so
        // that the manager's lists take in the reloaded units. The main list object is taken once,
        // when the slot is made, while the postbid slots read theirs on each call.
        AdSlotLoader MainSlot(string name, Action reload, List<IAdUnit> units) => new(this, name, () =>
        {
            reload();
            RebuildUnitLists(main, postbid);
            return units;
        });
    }

    static void Outbid(IAdSlotLoader slot, PostBidFormatConfig config)
    {
        // Set anew before each load, so that a limit changed by remote config takes effect.
        slot.RequestLimit = config.RequestCountLimit;
        slot.Load();
    }

    void RebuildUnitLists(AdProvider main, AdProvider postbid)
    {
        // Refilled in place, which would break a loop running over the list; CheckIfAdsExpired
        // copies for that reason.
        interstitialAdUnits.Clear();
        interstitialAdUnits.AddRange([.. postbid.Interstitials, .. main.Interstitials]);
        if (Config.EnableRewardedInsteadInterstitial) interstitialAdUnits.AddRange(main.RewardedVideos);

        rewardedVideoAdUnits.Clear();
        rewardedVideoAdUnits.AddRange([.. main.RewardedVideos, .. postbid.RewardedVideos]);
        if (Config.EnableInterstitialInsteadRewarded) rewardedVideoAdUnits.AddRange(main.Interstitials);
    }

    /// <summary>
    /// Runs at start-up and on each config update. The prefetch routines read the two fields
    /// through lambdas, so a running wait notices a new delay.
    /// </summary>
    void LoadRemoteConfigSettings()
    {
        LoadMilestones();
        interstitialRequestAt = SDK.RemoteConfig.GetFloatWithExplicitDefaultValue("ads_interstitial_prefetch_delay", 0);
        rewardedRequestAt = SDK.RemoteConfig.GetFloatWithExplicitDefaultValue("ads_rewarded_video_prefetch_delay", 10);
    }

    /// <summary>The delay is read afresh each frame, because remote config may still change it.</summary>
    static IEnumerator<Wait> Prefetch(Func<float> delay, Action request)
    {
        // Makes a single request and ends. If the delay drops from 10 to 4 after 6 seconds, the
        // next check lets the request through.
        var started = Clock.RealTime;
        yield return Wait.Until(() => Clock.RealTime - started >= delay());
        request();
    }

    void OnApplicationPause(bool paused, float pauseDuration)
    {
        // Checked only on return to the game, since adverts may have grown too old during the
        // pause.
        if (!paused) CheckIfAdsExpired();
    }

    void CheckIfAdsExpired()
    {
        // An expiry reloads its slot, which rebuilds the lists.
        foreach (var unit in AllAdUnits.ToList()) unit.CheckIfExpired();
    }
}
