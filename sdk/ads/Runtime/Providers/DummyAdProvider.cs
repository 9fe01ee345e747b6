/*
 * Plays the part of an ad network in memory: requests only note the id, and the Debug methods
 * either raise a load result or arm what a later show or expiry check does. Units come from the
 * config's lists, or are one built-in unit per format. A show raises its events and runs its
 * completion inside the call itself, as the armed flags say.
 */
namespace Zandrel.Ads;

/// <summary>A provider with no network behind it: nothing loads, fails or expires until a debug tool says so.</summary>
public class DummyAdProvider : AdProvider
{
    public const string ProviderName = "dummy";
    public const string InterstitialAdUnit = "dummy_interstitial";
    public const string RewardedVideoAdUnit = "dummy_rewarded";

    const string FailureMessage = "FAILED";
    const int StartUpMilliseconds = 50;

    /// <summary>
    /// Read when units are built, so a new value reaches them only at the next reload.
    /// </summary>
    public string CustomAdUnitMediation = ProviderName;

    readonly HashSet<string> expiredAdUnits = [];
    string? requestedInterstitialAdUnitId;
    AdInfo? interstitialAdInfo;
    bool shouldFailToDisplayInterstitial;
    bool shouldInvokeInterstitialAdClicked;
    string? requestedRewardedVideoAdUnitId;
    AdInfo? rewardedVideoAdInfo;
    bool shouldFailToDisplayRewarded;
    bool shouldInvokeRewardedAdClicked;

    public static DummyAdProvider? Instance { get; private set; }

    public override string Name => ProviderName;

    public AdInfo? InterstitialAdInfo => interstitialAdInfo;

    public AdInfo? RewardedVideoAdInfo => rewardedVideoAdInfo;

    public override async Task Init(AdManager adManager)
    {
        Instance = this;
        // Has to precede the reloads, which read the manager's config.
        await base.Init(adManager);
        ReloadInterstitialAdUnits();
        ReloadRewardedVideoAdUnits();
        // Until this wait ends, units log their requests but do not pass them on.
        await Clock.Delay(StartUpMilliseconds);
        Initialized = true;
    }

    /// <summary>
    /// A null list gives the built-in unit, an empty one no units at all. Old units are destroyed,
    /// and their loaded state goes with them.
    /// </summary>
    public override void ReloadInterstitialAdUnits() => RebuildUnits(
        Interstitials,
        AdManager.Config.MaxInterstitials,
        BuiltInSettings("ads_dummy_interstitial_id", InterstitialAdUnit, "ads_interstitial_cpm_floor"),
        (tag, settings) => new InterstitialAdUnit(this, tag, settings) { Mediation = CustomAdUnitMediation });

    public override void ReloadRewardedVideoAdUnits() => RebuildUnits(
        RewardedVideos,
        AdManager.Config.MaxRewardedVideos,
        BuiltInSettings("ads_dummy_rewarded_id", RewardedVideoAdUnit, "ads_rewarded_cpm_floor"),
        (tag, settings) => new RewardedVideoAdUnit(this, tag, settings) { Mediation = CustomAdUnitMediation });

    /// <summary>
    /// Does not answer, so the unit stays loading until a debug load or failure names its id.
    /// </summary>
    public override void RequestInterstitial(string adUnitId, float cpmFloor, IAdUnitSettings settings) =>
        requestedInterstitialAdUnitId = adUnitId;

    public override void RequestRewardedVideo(string adUnitId, float cpmFloor, IAdUnitSettings settings) =>
        requestedRewardedVideoAdUnitId = adUnitId;

    public override void ShowInterstitial(string adUnitId, Action? completion)
    {
        // Adding delegates runs shown, then clicked, then hidden, and a null one drops out. A
        // simulated failure raises only its own event, even if a click is armed.
        var clicked = shouldInvokeInterstitialAdClicked ? InterstitialAdClicked : null;
        if (shouldFailToDisplayInterstitial) InterstitialAdFailedToDisplay.SafeInvoke(new ErrorInfo(InterstitialAdUnit, FailureMessage));
        else (InterstitialAdShown + clicked + InterstitialAdHidden).SafeInvoke(interstitialAdInfo ?? AdInfo.Empty(adUnitId));

        // Both flags last for one show, and are cleared before the completion so that it can arm
        // the next.
        shouldFailToDisplayInterstitial = shouldInvokeInterstitialAdClicked = false;
        completion?.Invoke();
    }

    /// <summary>Always rewards, even after a simulated display failure.</summary>
    public override void ShowRewardedVideo(string adUnitId, Action<bool>? completion)
    {
        var clicked = shouldInvokeRewardedAdClicked ? RewardedAdClicked : null;
        if (shouldFailToDisplayRewarded) RewardedAdFailedToDisplay.SafeInvoke(new ErrorInfo(RewardedVideoAdUnit, FailureMessage));
        else (RewardedAdShown + clicked + RewardedAdHidden).SafeInvoke(rewardedVideoAdInfo ?? AdInfo.Empty(adUnitId));

        shouldFailToDisplayRewarded = shouldInvokeRewardedAdClicked = false;
        completion?.Invoke(true);
    }

    public override void CheckIfInterstitialExpired(string adUnitId, InterstitialAdUnit adUnit)
    {
        // The mark is used up only while the unit is loaded: an id marked before its load stays
        // marked, the first check after the load expires it, and the next check finds nothing.
        if (adUnit.IsLoaded && expiredAdUnits.Remove(adUnitId)) Expire(adUnit, InterstitialAdExpired);
    }

    public override void CheckIfRewardedVideoExpired(string adUnitId, RewardedVideoAdUnit adUnit)
    {
        if (adUnit.IsLoaded && expiredAdUnits.Remove(adUnitId)) Expire(adUnit, RewardedAdExpired);
    }

    public override void ShowBanner(BannerPosition position, float cpmFloor) { }

    public override void HideBanner() { }

    public void DebugExpireAdUnit(string adUnitId) => expiredAdUnits.Add(adUnitId);

    /// <summary>
    /// Aims at the id last requested, or at the built-in one before any request.
    /// </summary>
    public void DebugLoadInterstitial(AdInfo? adInfo = null) =>
        DebugLoadInterstitial(requestedInterstitialAdUnitId ?? InterstitialAdUnit, adInfo);

    public void DebugLoadInterstitial(string adUnitId, AdInfo? adInfo)
    {
        interstitialAdInfo = Labelled(adInfo, adUnitId);
        InterstitialAdLoaded.SafeInvoke(interstitialAdInfo);
    }

    public void DebugFailToLoadInterstitial(string adUnitId = InterstitialAdUnit) =>
        InterstitialAdFailedToLoad.SafeInvoke(new ErrorInfo(adUnitId, FailureMessage));

    public void DebugFailedToDisplayInterstitial() => shouldFailToDisplayInterstitial = true;

    public void DebugInvokeInterstitialAdClickedDuringShow() => shouldInvokeInterstitialAdClicked = true;

    public void DebugLoadRewardedVideo(AdInfo? adInfo = null) =>
        DebugLoadRewardedVideo(requestedRewardedVideoAdUnitId ?? RewardedVideoAdUnit, adInfo);

    public void DebugLoadRewardedVideo(string adUnitId, AdInfo? adInfo)
    {
        // Kept for the next show, which reports this same object to its listeners.
        rewardedVideoAdInfo = Labelled(adInfo, adUnitId);
        RewardedAdLoaded.SafeInvoke(rewardedVideoAdInfo);
    }

    public void DebugFailToLoadRewardedVideo(string adUnitId = RewardedVideoAdUnit) =>
        RewardedAdFailedToLoad.SafeInvoke(new ErrorInfo(adUnitId, FailureMessage));

    public void DebugFailedToDisplayRewardedVideo() => shouldFailToDisplayRewarded = true;

    public void DebugInvokeRewardedAdClickedDuringShow() => shouldInvokeRewardedAdClicked = true;

    static AdInfo Labelled(AdInfo? adInfo, string adUnitId)
    {
        // Writes the id into the caller's own object when one is given, since a unit ignores an
        // event with another id.
        adInfo ??= new AdInfo();
        adInfo.AdUnit = adUnitId;
        return adInfo;
    }

    /// <summary>
    /// Hands over functions, not values, so each request sees the remote config of that moment.
    /// </summary>
    static AdUnitSettings BuiltInSettings(string idKey, string defaultId, string floorKey) => new(
        () => SDK.RemoteConfig.GetStringWithExplicitDefaultValue(idKey, defaultId),
        () => SDK.RemoteConfig.GetFloatWithExplicitDefaultValue(floorKey, AdsConfig.NoFloor));
}
