/*
 * Turns the stages of an advert's life into analytics events, revenue reports and crash metadata.
 * For a full-screen show, ReportCall and ReportCallSuccess fill the show's parameters, and
 * ListenToInterstitialShow or ListenToRewardedShow attaches the handlers that report what the unit
 * does next. Those handlers add to the parameters of their format and send copies through LogCopy,
 * while banners build a new payload for each event. Everything logged ends in LogEvent, which adds
 * the common keys. Shown handlers also advance the lifetime counts, which trigger extra milestone
 * events.
 */
using System.Globalization;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel.Ads;

// What analytics, attribution and the crash reporter learn about each advert.
public partial class AdManager
{
    const string Banner = "banner";

    /// <summary>
    /// Reaching one of these counts sends an extra event whose name ends in the number, such as the
    /// impression event's name followed by 5.
    /// </summary>
    public static readonly IReadOnlyList<int> LifetimeImpressionCountToSendEvent =
        [5, 10, 15, 20, 25, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 130, 140, 150];

    /// <summary>
    /// Only interstitials have a replaceable list; rewarded videos and the combined total keep the
    /// fixed one.
    /// </summary>
    public IReadOnlyList<int> InterstitialLifetimeImpressionCountToSendEvent { get; private set; } = LifetimeImpressionCountToSendEvent;

    /// <summary>
    /// The invariant culture keeps digits and calendar the same whatever the device's language.
    /// </summary>
    public string TimestampForCrashMetadata => Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Sends an advert event, adding the keys that all of them carry to its payload.</summary>
    public void LogEvent(string eventName, Parameters? payload = null)
    {
        payload ??= [];
        // TryAdd keeps a mediation that the caller has set, as ReportCallSuccess does from the
        // unit; the provider's name only fills a gap.
        if (adProvider is not null) payload.TryAdd("mediation", adProvider.Name);

        var memory = MemoryPlugin.GetMemoryInfo();
        // Written into the caller's own dictionary, and overwritten each time so that the reading
        // is current.
        payload["memory_available"] = memory.AvailableMemoryMb;
        payload["memory_is_low"] = memory.IsLowMemory;

        if (DebugLogsEnabled)
        {
            var entries = string.Concat(payload.Select(entry => $"{entry.Key}={entry.Value}, "));
            Log.Info($"{adProvider?.LogPrefix} LogEvent \"{eventName}\" {{ {entries} }}");
        }

        SDK.Analytics.LogEvent(eventName, payload);
    }

    /// <summary>
    /// Changes the dictionary it is given and returns that same one, for use inside a call.
    /// </summary>
    public Parameters SetAdInfoAnalyticsPayload(Parameters payload, AdInfo adInfo)
    {
        payload["adunit"] = adInfo.AdUnit;
        payload["network"] = adInfo.NetworkName;
        payload["creative_id"] = adInfo.CreativeId;
        // Saturating conversion clamps values outside decimal's range, where a plain cast would
        // throw.
        payload["revenue"] = decimal.CreateSaturating(adInfo.Revenue);
        return payload;
    }

    protected virtual void AdProvider_InterstitialAdShown(AdInfo adInfo)
    {
        var unit = FindAdUnit(adInfo.AdUnit);
        ReportImpression(AdFormat.Interstitial, InterstitialCustomAnalyticsParams, unit, adInfo);

        // Incremented before the check, so the first impression counts as 1.
        var count = ++Stats.InterstitialImpressionLifetimeCount;
        if (InterstitialLifetimeImpressionCountToSendEvent.Contains(count))
            LogCopy(AnalyticEvents.AdImpressionInterstitial + count, InterstitialCustomAnalyticsParams);

        // Counts an unbroken run: two post-bid adverts and then another kind give 1, 2, 0.
        consecutivePostbidAdsShown = IsPostbid(unit) ? consecutivePostbidAdsShown + 1 : 0;
        ReportMilestoneOfAllImpressions();
    }

    protected virtual void AdProvider_InterstitialAdClicked(AdInfo adInfo) =>
        LogCopy(AnalyticEvents.AdClickInterstitial, InterstitialCustomAnalyticsParams);

    protected virtual void AdProvider_InterstitialAdHidden(AdInfo adInfo)
    {
        // Set to null on an ordinary close, so the key is present either way and no earlier reason
        // lingers.
        InterstitialCustomAnalyticsParams["close_reason"] = adInfo.AdBlocked ? "appharbr_close" : null;
        InterstitialCustomAnalyticsParams["time"] = MillisecondsSince(InterstitialShownTime);
        LogCopy(AnalyticEvents.AdCloseInterstitial, InterstitialCustomAnalyticsParams);
    }

    protected virtual void AdProvider_InterstitialAdFailedToDisplay(ErrorInfo error)
    {
        InterstitialCustomAnalyticsParams["error"] = error.Message;
        LogCopy(AnalyticEvents.AdFailedToDisplayInterstitial, InterstitialCustomAnalyticsParams);
    }

    protected virtual void AdProvider_RewardedAdShown(AdInfo adInfo)
    {
        ReportImpression(AdFormat.Rewarded, RewardedCustomAnalyticsParams, FindAdUnit(adInfo.AdUnit), adInfo);

        // Checks the fixed list, which remote config does not alter, and leaves the post-bid run
        // untouched.
        var count = ++Stats.RewardedImpressionLifetimeCount;
        if (LifetimeImpressionCountToSendEvent.Contains(count))
            LogCopy(AnalyticEvents.AdImpressionRewarded + count, RewardedCustomAnalyticsParams);

        ReportMilestoneOfAllImpressions();
    }

    protected virtual void AdProvider_RewardedAdClicked(AdInfo adInfo) =>
        LogCopy(AnalyticEvents.AdClickRewarded, RewardedCustomAnalyticsParams);

    protected virtual void AdProvider_RewardedAdHidden(AdInfo adInfo)
    {
        RewardedCustomAnalyticsParams["time"] = MillisecondsSince(RewardedShownTime);
        LogCopy(AnalyticEvents.AdCloseRewarded, RewardedCustomAnalyticsParams);
    }

    protected virtual void AdProvider_RewardedAdFailedToDisplay(ErrorInfo error)
    {
        RewardedCustomAnalyticsParams["error"] = error.Message;
        LogCopy(AnalyticEvents.AdFailedToDisplayRewarded, RewardedCustomAnalyticsParams);
    }

    /// <summary>
    /// The payload is new and used once, so it can go to LogEvent without a copy.
    /// </summary>
    protected virtual void AdProvider_BannerAdClicked(AdInfo adInfo) =>
        LogEvent(AnalyticEvents.AdClickBanner, SetAdInfoAnalyticsPayload([], adInfo));

    /// <summary>A banner is on screen as soon as it has loaded, so this is its impression.</summary>
    protected virtual void AdProvider_BannerAdLoaded(AdInfo adInfo)
    {
        SDK.SetCrashMetadata("ad_type", Banner);
        SDK.SetCrashMetadata("banner_ts", TimestampForCrashMetadata);
        SDK.SetCrashMetadata("banner_network", adInfo.NetworkName);
        SDK.SetCrashMetadata("banner_creative_id", adInfo.CreativeId);
        LogEvent(AnalyticEvents.AdImpressionBanner, SetAdInfoAnalyticsPayload(new() { ["cpm_floor"] = BannerCpmFloor }, adInfo));
        ReportRevenue(adProvider?.Name, Banner, adInfo);
    }

    static double MillisecondsSince(DateTime moment) => (Clock.UtcNow - moment).TotalMilliseconds;

    /// <summary>
    /// Sends the same figures to attribution and hosted analytics. Missing names become the text
    /// "null", so neither receives a null reference.
    /// </summary>
    static void ReportRevenue(string? mediation, string format, AdInfo adInfo)
    {
        mediation ??= AdInfo.Unknown;
        var network = adInfo.NetworkName ?? AdInfo.Unknown;
        var adUnit = adInfo.AdUnit ?? AdInfo.Unknown;
        SDK.Attribution.SendAdRevenue(mediation, network, adUnit, format, adInfo.Revenue);
        HostedAnalyticsTracker.SendAdRevenue(mediation, network, adUnit, format, adInfo.Revenue);
    }

    void LoadMilestones()
    {
        var milestones = SDK.RemoteConfig.Get<Dictionary<string, List<int>?>>("analytics_milestones");
        // The default returns when the config, its key or the list is null. An empty list is kept,
        // and turns interstitial milestones off.
        InterstitialLifetimeImpressionCountToSendEvent =
            milestones?.GetValueOrDefault(AnalyticEvents.AdImpressionInterstitial) ?? LifetimeImpressionCountToSendEvent;
    }

    /// <summary>
    /// Gives null when no unit has that id, so callers must allow for it.
    /// </summary>
    IAdUnit? FindAdUnit(string? adUnitId) => AllAdUnits.FirstOrDefault(unit => unit.AdUnitId == adUnitId);

    /// <summary>A show's parameters serve all its events, so the common keys go into a copy.</summary>
    void LogCopy(string eventName, Parameters parameters) => LogEvent(eventName, new Parameters(parameters));

    void ReportCall(AdFormat format, AdData adData, int count)
    {
        // These keys go into the show's own parameters, not the copy, so later events sent from
        // the same dictionary carry them too. Without a picked unit, funnel_id is null.
        var parameters = adData.CustomAnalyticsParams;
        parameters["count"] = count;
        parameters["placement"] = adData.Placement;
        parameters["funnel_id"] = adData.AdUnit?.FunnelId;
        LogCopy(format.Call, parameters);
    }

    void ReportCallSuccess(AdFormat format, AdData adData, IAdUnit unit)
    {
        var parameters = adData.CustomAnalyticsParams;
        parameters["ad_type"] = unit.AnalyticsType;
        parameters["cpm_floor"] = unit.CpmFloor;
        parameters["adunit_tag"] = unit.Tag;
        parameters["mediation"] = unit.Mediation;
        // The advert's details also stay in the show's parameters. The crash metadata below is
        // overwritten by each successful call, so a crash report names the latest advert.
        LogCopy(format.CallSuccess, SetAdInfoAnalyticsPayload(parameters, unit.AdInfo));

        SDK.SetCrashMetadata("ad_type", format.AnalyticsType);
        SDK.SetCrashMetadata(format.CrashTimestampKey, TimestampForCrashMetadata);
        SDK.SetCrashMetadata("network", unit.AdInfo.NetworkName);
        SDK.SetCrashMetadata("creative_id", unit.AdInfo.CreativeId);
    }

    void ReportImpression(AdFormat format, Parameters parameters, IAdUnit? unit, AdInfo adInfo)
    {
        LogCopy(format.Impression, SetAdInfoAnalyticsPayload(parameters, adInfo));
        // The unit's own mediation comes first, because a unit may be sold through something other
        // than the main provider. If both are null, ReportRevenue substitutes its placeholder.
        ReportRevenue(unit?.Mediation ?? adProvider?.Name, format.RevenueType, adInfo);
    }

    void ReportMilestoneOfAllImpressions()
    {
        var count = ImpressionLifetimeCount;
        if (LifetimeImpressionCountToSendEvent.Contains(count)) LogEvent(AnalyticEvents.AdImpression + count);
    }

    void ListenToInterstitialShow(IAdUnit unit)
    {
        // Detaching first leaves each handler attached once, however often the unit is reused;
        // otherwise one show would be reported several times.
        StopListening(unit);
        unit.OnShown += AdProvider_InterstitialAdShown;
        unit.OnClicked += AdProvider_InterstitialAdClicked;
        unit.OnHidden += AdProvider_InterstitialAdHidden;
        unit.OnFailedToDisplay += AdProvider_InterstitialAdFailedToDisplay;
    }

    void ListenToRewardedShow(IAdUnit unit)
    {
        StopListening(unit);
        unit.OnShown += AdProvider_RewardedAdShown;
        unit.OnClicked += AdProvider_RewardedAdClicked;
        unit.OnHidden += AdProvider_RewardedAdHidden;
        unit.OnFailedToDisplay += AdProvider_RewardedAdFailedToDisplay;
    }

    /// <summary>The unit's last show may have been of either format.</summary>
    void StopListening(IAdUnit unit)
    {
        // Subtracting a handler that is not attached changes nothing, so this works on a unit that
        // has never been shown. Other subscribers' handlers remain.
        unit.OnShown = unit.OnShown - AdProvider_InterstitialAdShown - AdProvider_RewardedAdShown;
        unit.OnClicked = unit.OnClicked - AdProvider_InterstitialAdClicked - AdProvider_RewardedAdClicked;
        unit.OnHidden = unit.OnHidden - AdProvider_InterstitialAdHidden - AdProvider_RewardedAdHidden;
        unit.OnFailedToDisplay = unit.OnFailedToDisplay - AdProvider_InterstitialAdFailedToDisplay - AdProvider_RewardedAdFailedToDisplay;
    }
}
