/*
 * Loads the ads config from remote config and answers whether an interstitial may show at a
 * placement. A check passes through the early exits, then through the registered restrictions;
 * their joint verdict is logged to analytics, and a pass stamps the time, raises the count and
 * resets the custom counters. Rewarded shows come in through a separate method that stamps their
 * own times and resets the counters whose rules ask for it. Cross-promotions are chosen by the
 * number of the coming interstitial and by daily and lifetime counts kept in storage, which must
 * be raised after a show for the limits to hold.
 */
using System.Globalization;

namespace Zandrel.Ads;

/// <summary>Holds the ads config, and decides by its rules whether an interstitial may show now.</summary>
public partial class AdsConfigManager
{
    public const string DebugPlacement = "debug_always_show";

    readonly AdManager adManager;
    readonly Dictionary<string, DateTimeWithPause> interstitialShownTimes = [];
    readonly Dictionary<string, DateTimeWithPause> rewardedShownTimes = [];
    readonly Dictionary<string, CustomCounter> customCounters = [];
    /// <summary>
    /// Ordered, so restrictions run in the order they were registered; registering a key again
    /// swaps its function but keeps its position.
    /// </summary>
    readonly OrderedDictionary<string, Func<string, bool>> interstitialRestrictions = [];
    AdsConfig config = new();
    /// <summary>
    /// Counts checks that passed the restrictions, not adverts seen on screen.
    /// </summary>
    int interstitialShownCount;
    AdInfo? interstitialAdInfo;

    public AdsConfigManager(AdManager adManager)
    {
        this.adManager = adManager;
        SDK.RemoteConfig.Updated += UpdateConfig;
        UpdateConfig();

        RegisterInterstitialRestriction("newcomers_result", CheckNewcomers);
        RegisterInterstitialRestriction("frequency_result", CheckFrequency);
        RegisterInterstitialRestriction("probability_result", CheckProbability);
        RegisterInterstitialRestriction("interstitial_cpm_result", CheckCpm);
    }

    public AdsConfig Config => config;

    /// <summary>
    /// OfType drops null entries from the config's list, so callers need no null checks.
    /// </summary>
    IEnumerable<CrossPromo> CrossPromos => config.CrossPromos?.OfType<CrossPromo>() ?? [];

    /// <summary>
    /// Both the writer and the reader of the stored counts build their key here; a changed format
    /// would start every campaign again from 0.
    /// </summary>
    public static string LimitsKeyForCrossPromo(CrossPromo crossPromo) => $"cross_promo_limits/{crossPromo.CampaignId}";

    /// <summary>
    /// Puts a new config in place of the old one, with defaults when the remote gives none. Show
    /// times and counters are kept across the change.
    /// </summary>
    public void UpdateConfig() => config = SDK.RemoteConfig.Get<AdsConfig>(AdsConfig.RemoteKey) ?? new AdsConfig();

    public void RegisterInterstitialRestriction(string analyticsKey, Func<string, bool> restriction) =>
        interstitialRestrictions[analyticsKey] = restriction;

    public void UnregisterInterstitialRestriction(string analyticsKey) => interstitialRestrictions.Remove(analyticsKey);

    /// <summary>A key that is registered already stays as it is.</summary>
    public void RegisterCustomCounter(string key, Func<int> valueAccessFunc)
    {
        if (!customCounters.ContainsKey(key)) customCounters[key] = new CustomCounter(valueAccessFunc);
    }

    public void UnregisterCustomCounter(string key) => customCounters.Remove(key);

    /// <summary>The wait in seconds before a slot's n-th retry, counted from 1.</summary>
    public float GetRetryRequestTimeout(int retry) =>
        Math.Min(config.RefreshPeriod + config.RefreshPeriodIncrementValue * (retry - 1), config.RefreshPeriodMaxValue);

    /// <summary>A check that passes the rules counts as a show, whether or not an advert then plays.</summary>
    public bool CheckIfInterstitialAvailableForPlacement(string placement, AdInfo? adInfo)
    {
        AdsLog.Info($"Checking config rules for placement \"{placement}\"");
        if (placement == DebugPlacement) return Verdict("Debug always show placement", true);
        // Without any placements everything is allowed, but once some are configured an unlisted
        // name is refused. These early exits record no show and send no analytics event.
        if (config.Placements is null) return Verdict("Config.Placements is null", true);
        if (!config.Placements.ContainsKey(placement)) return Verdict($"No configuration for placement \"{placement}\"", false);

        // Restrictions receive just the placement name, so the advert's details must be in this
        // field before they run.
        interstitialAdInfo = adInfo;
        if (!Verdict($"Final config result for placement \"{placement}\"", RunRestrictions(placement))) return false;

        // Reached after a pass alone, so a refusal leaves the times, the count and the counters as
        // they were.
        interstitialShownTimes[placement] = DateTimeWithPause.UtcNow;
        interstitialShownCount++;
        foreach (var counter in customCounters.Values) counter.Reset();
        return true;
    }

    public void InterstitialShown(string? adUnitId)
    {
        foreach (var key in CrossPromos.Where(promo => promo.AdUnit == adUnitId).Select(LimitsKeyForCrossPromo))
        {
            Storage.Daily.Save(key, Storage.Daily.Load(key, 0) + 1);
            Storage.Lifetime.Save(key, Storage.Lifetime.Load(key, 0) + 1);
        }
    }

    public void RewardedVideoShown(string placement)
    {
        if (config.Placements is null) return;

        rewardedShownTimes[placement] = DateTimeWithPause.UtcNow;
        var rules = config.Placements.Values
            .SelectMany(it => it?.Restrictions?.FrequencyRestrictions?.Groups ?? [])
            .SelectMany(group => group?.Rules ?? []);

        // Looks through the rules of all placements, not just the one shown, because a counter
        // belongs to the game and not to a placement.
        foreach (var rule in rules)
            if (rule is { Type: RuleTypeCustom, ResetTimerAfterRewardedVideo: true })
                CounterOf(rule)?.Reset();
    }

    /// <summary>The ad unit of the first cross-promotion that is due at the next interstitial, or null.</summary>
    public string? InterstitialAdUnitOverride()
    {
        // Impressions are numbered from 1: after 2 successful shows the next is 3, so a promotion
        // that lists 3 is due.
        var next = adManager.InterstitialShowSuccessCount + 1;
        return CrossPromos.FirstOrDefault(promo => IsScheduled(promo, next) && IsWithinLimits(promo))?.AdUnit;
    }

    static bool IsScheduled(CrossPromo promo, int impression) => Verdict(
        $"CrossPromo \"{promo.CampaignId}\" impression number {impression}", promo.ImpressionOrderNumber?.Contains(impression) ?? false);

    static bool IsWithinLimits(CrossPromo promo)
    {
        var key = LimitsKeyForCrossPromo(promo);
        var daily = Storage.Daily.Load(key, 0);
        var lifetime = Storage.Lifetime.Load(key, 0);
        var limits = $"daily {daily} < {promo.DailyLimit} lifetime {lifetime} < {promo.LifetimeLimit}";
        // The comparison is strict: a daily limit of 3 passes at counts 0 to 2 and refuses at 3,
        // and a limit of 0 refuses at once.
        var within = daily < promo.DailyLimit && lifetime < promo.LifetimeLimit;
        return Verdict($"CrossPromo \"{promo.CampaignId}\" checking limits: {limits}", within);
    }

    static bool Verdict(string question, bool answer)
    {
        AdsLog.Info($"{question} -> {answer}");
        return answer;
    }

    /// <summary>Every restriction runs, even after one has refused, so that the report tells all the reasons.</summary>
    bool RunRestrictions(string placement)
    {
        var payload = new Dictionary<string, object?>();
        var allowed = true;
        // Runs over a copy, so a restriction may register or unregister others without breaking
        // the loop.
        foreach (var (key, restriction) in interstitialRestrictions.ToArray())
        {
            var passed = restriction(placement);
            payload[key] = passed.ToString();
            allowed &= passed;
        }

        payload["placement_id"] = placement;
        payload["date_time"] = Clock.UtcNow.ToString(CultureInfo.InvariantCulture);
        payload["show_ad"] = allowed.ToString();
        SDK.Analytics.LogEvent(AnalyticEvents.AdCheck, payload);
        return allowed;
    }

    /// <summary>One of the game's counters, with its value at the last advert.</summary>
    public class CustomCounter(Func<int> valueAccessFunc)
    {
        public readonly Func<int> valueAccessFunc = valueAccessFunc;
        /// <summary>
        /// Read on construction, so growth is measured from the moment of registration and not from
        /// 0.
        /// </summary>
        public int cachedValue = valueAccessFunc();

        public void Reset() => cachedValue = valueAccessFunc();
    }
}
