/*
 * Acts as a mediation service within the game, with a separate stock and price for each format and
 * a record of the settings it is given. Initialize returns at once and Initialized follows after a
 * delay, so listeners must subscribe before that. The formats do not check whether it has started.
 */
using Zandrel.Ads;

namespace Quadrine.StandIns;

/// <summary>Stands in for the mediation service, and fills every advert with a tip about the game.</summary>
public sealed class MediationStandIn : IMediationSdk
{
    const int StartUpMilliseconds = 100;

    public event Action? Initialized;

    public string LogTag => "LocalMediation";

    public bool IsTablet { get; set; }

    /// <summary>
    /// The price is for a thousand impressions, so one interstitial at 8 reports a revenue of
    /// 0.008.
    /// </summary>
    public FullScreenAdsStandIn Interstitial { get; } = new(rewards: false, cpm: 8);

    public FullScreenAdsStandIn Rewarded { get; } = new(rewards: true, cpm: 14);

    public BannersStandIn Banner { get; } = new(cpm: 0.6);

    /// <summary>What it has been told, by name. Of the key it keeps only whether there was one.</summary>
    public Dictionary<string, object> Settings { get; } = [];

    /// <summary>
    /// The interface gets its own types through these explicit members, while the public properties
    /// keep the concrete ones, which also expose the stock.
    /// </summary>
    IMediatedFullScreenAds IMediationSdk.Interstitial => Interstitial;

    IMediatedFullScreenAds IMediationSdk.Rewarded => Rewarded;

    IMediatedBanners IMediationSdk.Banner => Banner;

    public void SetSdkKey(string? key) => Settings["has_sdk_key"] = !string.IsNullOrEmpty(key);

    public void SetUserId(string userId) => Settings["user_id"] = userId;

    public void SetVerboseLogging(bool verbose) => Settings["verbose"] = verbose;

    public void SetMuted(bool muted) => Settings["muted"] = muted;

    /// <summary>
    /// Shares the dictionary with the named settings, so a parameter called "muted" would replace
    /// what SetMuted stored.
    /// </summary>
    public void SetExtraParameter(string key, string value) => Settings[key] = value;

    public void SetHasUserConsent(bool consent) => Settings["consent"] = consent;

    public void Initialize() => StartUp().Forget();

    public void ShowMediationDebugger()
    {
        var report = $"Interstitials: {Interstitial.Summary}\nRewarded: {Rewarded.Summary}\nBanners: {Banner.Summary}";
        Dialogs.Show("Mediation", report, "OK").Forget();
    }

    async Task StartUp()
    {
        await Clock.Delay(StartUpMilliseconds);
        Initialized?.Invoke();
    }
}
