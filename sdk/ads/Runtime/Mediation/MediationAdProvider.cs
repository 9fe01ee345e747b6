/*
 * Adapts the mediation service to the provider interface used by the ad units. Init subscribes to
 * the service's events before starting it, then waits until it reports that it is ready. Requests
 * set the floor and retry parameters before loading, and the service's callbacks come back as the
 * provider's own events with the unit id and advert details filled in. A full-screen show stores
 * its completion first and ends it from the hidden or display-failed event. The banner is
 * remembered with its unit, position and floor, so that it is rebuilt when one of them changes and
 * otherwise just shown again.
 */
using System.Globalization;

namespace Zandrel.Ads;

/// <summary>The main provider: it puts the config's ad units and the banner on top of the mediation service.</summary>
public partial class MediationAdProvider : AdProvider
{
    public const string ProviderName = "max";
    public const string MediationCpmFloorKey = "jC7Fp";
    public const string MediationDisableAutoRetriesKey = "disable_auto_retries";

    const float BannerFloorTolerance = 0.0001f;

    /// <summary>
    /// Completed by OnSdkInitialized; Init waits on it.
    /// </summary>
    readonly TaskCompletionSource<bool> initTCS = new();
    readonly PendingShow interstitialCallback = new();
    readonly PendingShow rewardedVideoCallback = new();
    bool rewardedVideoResult;
    string currentBannerAdUnit = "";
    bool bannerCreated;
    BannerPosition bannerCreatedForPosition;
    float bannerCachedCpmFloor = AdsConfig.NoFloor;

    public override string Name => ProviderName;

    public override string LogPrefix => $"[{Mediation.LogTag}] QRB";

    static IMediationSdk Mediation => Providers.Current.Mediation;

    /// <summary>Completes when the service says that it is ready, however long that takes.</summary>
    public override async Task Init(AdManager adManager)
    {
        await base.Init(adManager);
        // Subscribed before Initialize is called, so a service that is ready at once cannot be
        // missed.
        Mediation.Initialized += OnSdkInitialized;
        ReloadInterstitialAdUnits();
        ReloadRewardedVideoAdUnits();
        ConfigureSequentialLoading();
        RelayInterstitialCallbacks(Mediation.Interstitial);
        RelayRewardedCallbacks(Mediation.Rewarded);
        RelayBannerCallbacks(Mediation.Banner);
        Log.Guard(InitBidder);

        Mediation.SetSdkKey(SDK.RemoteConfig.GetString("ads_max_sdk_key"));
        Mediation.SetUserId(SDK.GameServer.ExternalId);
        if (adManager.DebugLogsEnabled) Mediation.SetVerboseLogging(true);
        if (SDK.RemoteConfig.GetBoolWithExplicitDefaultValue("ads_max_mute", true)) Mediation.SetMuted(true);

        Mediation.Initialize();
        await initTCS.Task;
    }

    /// <summary>
    /// The default id and floor are passed as functions, so they are read when asked for and not
    /// fixed when the units are built.
    /// </summary>
    public override void ReloadInterstitialAdUnits() => RebuildUnits(
        Interstitials,
        AdManager.Config.MaxInterstitials,
        new MediationAdUnitSettings(() => RemoteId("ads_max", "interstitial_id"), () => AdManager.Config.InterstitialCpmFloor, true),
        (tag, settings) => new InterstitialAdUnit(this, tag, settings));

    public override void ReloadRewardedVideoAdUnits() => RebuildUnits(
        RewardedVideos,
        AdManager.Config.MaxRewardedVideos,
        new MediationAdUnitSettings(() => RemoteId("ads_max", "rewarded_video_id"), () => AdManager.Config.RewardedCpmFloor, true),
        (tag, settings) => new RewardedVideoAdUnit(this, tag, settings));

    public override void RequestInterstitial(string adUnitId, float cpmFloor, IAdUnitSettings settings)
    {
        Load(Mediation.Interstitial, adUnitId, cpmFloor, settings);
        BidForFirstInterstitial(adUnitId);
    }

    public override void ShowInterstitial(string adUnitId, Action? completion)
    {
        // Stored before Show, so a display failure raised during that call still finds its
        // completion. Interstitials have no result, so the flag is dropped.
        interstitialCallback.Begin(_ => completion?.Invoke());
        Mediation.Interstitial.Show(adUnitId);
    }

    public override void CheckIfInterstitialExpired(string adUnitId, InterstitialAdUnit adUnit)
    {
        // The unit's own state can lag behind the service: it still counts as loaded although the
        // service no longer has the advert ready.
        if (adUnit.IsLoaded && !Mediation.Interstitial.IsReady(adUnitId)) Expire(adUnit, InterstitialAdExpired);
    }

    public override void RequestRewardedVideo(string adUnitId, float cpmFloor, IAdUnitSettings settings) =>
        Load(Mediation.Rewarded, adUnitId, cpmFloor, settings);

    public override void ShowRewardedVideo(string adUnitId, Action<bool>? completion)
    {
        // Cleared before each show, or a reward from the last video would count for this one.
        rewardedVideoResult = false;
        rewardedVideoCallback.Begin(completion);
        Mediation.Rewarded.Show(adUnitId);
    }

    public override void CheckIfRewardedVideoExpired(string adUnitId, RewardedVideoAdUnit adUnit)
    {
        if (adUnit.IsLoaded && !Mediation.Rewarded.IsReady(adUnitId)) Expire(adUnit, RewardedAdExpired);
    }

    public override void ShowBanner(BannerPosition position, float cpmFloor)
    {
        // A call made before the service is ready is not remembered; the caller has to ask again
        // later.
        if (!Initialized || RemoteId("ads_max", "banner_id") is not { Length: > 0 } adUnitId) return;

        // Floors are compared with a tolerance, so a tiny difference does not rebuild the banner:
        // 0.5 and 0.50005 count as equal, 0.5 and 0.51 do not.
        var unchanged = bannerCreated && position == bannerCreatedForPosition && adUnitId == currentBannerAdUnit
            && Math.Abs(cpmFloor - bannerCachedCpmFloor) <= BannerFloorTolerance;
        if (!unchanged) CreateBanner(adUnitId, position, cpmFloor);

        Mediation.Banner.Show(currentBannerAdUnit);
    }

    public override void HideBanner()
    {
        if (Initialized && currentBannerAdUnit != "") Mediation.Banner.Hide(currentBannerAdUnit);
    }

    public override BannerType GetBannerType() => Mediation.IsTablet ? BannerType.BigBanner : BannerType.Banner;

    public override void SetGDPRConsentStatus(bool consent) => Mediation.SetHasUserConsent(consent);

    public override void ShowMediationDebugger() => Mediation.ShowMediationDebugger();

    /// <summary>This platform's half of a pair of keys such as "ads_max_ios_banner_id" and "ads_max_android_banner_id".</summary>
    static string? RemoteId(string service, string setting) => PlatformHelper.GetId(
        SDK.RemoteConfig.GetString($"{service}_ios_{setting}"), SDK.RemoteConfig.GetString($"{service}_android_{setting}"));

    static void Load(IMediatedFullScreenAds ads, string adUnitId, float cpmFloor, IAdUnitSettings settings)
    {
        // Retries are off just for mediation settings that say so; null or another kind of
        // settings leaves them on. The parameter below has the opposite sense, so on is sent as
        // "false".
        var autoRetry = settings is not MediationAdUnitSettings { AutoRetryEnabled: false };
        AdsLog.Info($"Mediation request \"{adUnitId}\", cpm floor {cpmFloor}, auto retry {autoRetry}");
        SetFloor(ads, adUnitId, cpmFloor);
        ads.SetExtraParameter(adUnitId, MediationDisableAutoRetriesKey, autoRetry ? "false" : "true");
        ads.Load(adUnitId);
    }

    static void SetFloor(IMediatedAds ads, string adUnitId, float cpmFloor)
    {
        // A negative floor sends nothing, while 0 is sent. The invariant culture keeps the decimal
        // point: 1.5 must not become "1,5" on some devices.
        if (cpmFloor >= 0) ads.SetExtraParameter(adUnitId, MediationCpmFloorKey, cpmFloor.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Missing advert details become the unknown marker and a revenue of 0, so subscribers always
    /// receive an object.
    /// </summary>
    static AdInfo Info(string adUnitId, MediatedAd? ad) => new()
    {
        AdUnit = adUnitId,
        NetworkName = ad?.NetworkName ?? AdInfo.Unknown,
        CreativeId = ad?.CreativeId ?? AdInfo.Unknown,
        Revenue = ad?.Revenue ?? 0,
    };

    static ErrorInfo Error(string adUnitId, int code) => new(adUnitId, $"code: {code}");

    void OnSdkInitialized()
    {
        // Set before the task completes, because code waiting on Init may go on at once and check
        // it. TrySetResult lets a repeated event pass without an exception.
        Initialized = true;
        initTCS.TrySetResult(true);
    }

    void ConfigureSequentialLoading()
    {
        List<MediationAdUnitData> entries = [.. AdManager.Config.MaxInterstitials ?? [], .. AdManager.Config.MaxRewardedVideos ?? []];
        // The pattern also drops null entries. Ids "a" and "b" are sent as "a,b"; with none, the
        // parameter is not set at all.
        var ids = entries.Where(entry => entry is { SequentialLoadingEnabled: false }).Select(entry => entry.AndroidAdUnitId).ToList();

        var list = string.Join(',', ids);
        if (ids.Count > 0) Mediation.SetExtraParameter("disable_b2b_ad_unit_ids", list);
        AdsLog.Info($"Ad units without sequential loading: [{list}]");
    }

    void RelayInterstitialCallbacks(IMediatedFullScreenAds ads)
    {
        ads.Loaded += (id, ad) => InterstitialAdLoaded.SafeInvoke(Info(id, ad));
        ads.LoadFailed += (id, code) => InterstitialAdFailedToLoad.SafeInvoke(Error(id, code));
        ads.DisplayFailed += (id, code) => interstitialCallback.EndAfter(InterstitialAdFailedToDisplay, Error(id, code));
        // A show is reported when its revenue is paid, which is when the amount is known, and not
        // when the advert appears.
        ads.RevenuePaid += (id, ad) => InterstitialAdShown.SafeInvoke(Info(id, ad));
        ads.Clicked += (id, ad) => InterstitialAdClicked.SafeInvoke(Info(id, ad));
        // Hidden and display-failed are the two ways a show can end, and the service raises one of
        // them per show, so both must end the pending one.
        ads.Hidden += (id, ad) => interstitialCallback.EndAfter(InterstitialAdHidden, Info(id, ad));
    }

    void RelayRewardedCallbacks(IMediatedFullScreenAds ads)
    {
        ads.Loaded += (id, ad) => RewardedAdLoaded.SafeInvoke(Info(id, ad));
        ads.LoadFailed += (id, code) => RewardedAdFailedToLoad.SafeInvoke(Error(id, code));
        ads.DisplayFailed += (id, code) => rewardedVideoCallback.EndAfter(RewardedAdFailedToDisplay, Error(id, code), rewardedVideoResult);
        ads.RevenuePaid += (id, ad) => RewardedAdShown.SafeInvoke(Info(id, ad));
        ads.Clicked += (id, ad) => RewardedAdClicked.SafeInvoke(Info(id, ad));
        // Just noted here; the completion gets it once the video is hidden, and the service raises
        // the reward before that.
        ads.ReceivedReward += (_, _) => rewardedVideoResult = true;
        ads.Hidden += (id, ad) => rewardedVideoCallback.EndAfter(RewardedAdHidden, Info(id, ad), rewardedVideoResult);
    }

    void RelayBannerCallbacks(IMediatedBanners banners)
    {
        banners.Loaded += (id, ad) => BannerAdLoaded.SafeInvoke(Info(id, ad));
        banners.Clicked += (id, ad) => BannerAdClicked.SafeInvoke(Info(id, ad));
    }

    void CreateBanner(string adUnitId, BannerPosition position, float cpmFloor)
    {
        // Must come before the id is overwritten below, since the old banner is destroyed by its
        // old id.
        if (bannerCreated) Mediation.Banner.Destroy(currentBannerAdUnit);

        currentBannerAdUnit = adUnitId;
        bannerCachedCpmFloor = cpmFloor;
        SetFloor(Mediation.Banner, adUnitId, cpmFloor);
        Mediation.Banner.Create(adUnitId, position == BannerPosition.Top ? BannerPosition.Top : BannerPosition.Bottom);
        // Needs the new currentBannerAdUnit, as the bid is handed to that unit.
        BidForBanner();
        bannerCreated = true;
        // Keeps the position as requested, not the top or bottom it was mapped to, because
        // ShowBanner compares it with the next request; storing the mapped one would rebuild the
        // banner on each call with another value.
        bannerCreatedForPosition = position;
    }
}
