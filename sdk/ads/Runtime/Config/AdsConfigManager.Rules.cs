/*
 * Decides whether a placement's interstitial may show, through four separate checks that each
 * answer true to allow it. CheckFrequency is the nested one: it combines groups of rules, and each
 * rule compares either the time since recent adverts or the growth of a registered counter. The
 * checks read the current config and the class's records of earlier shows. CheckNewcomers also
 * writes, as each call that finds newcomer restrictions raises a stored count.
 */
namespace Zandrel.Ads;

// The four built-in restrictions. A part of the document that is absent restricts nothing.
public partial class AdsConfigManager
{
    /// <summary>
    /// Compared with the type text in the remote document, so both have to change together.
    /// </summary>
    public const string RuleTypeTimeBased = "time_based";
    public const string RuleTypeCustom = "custom";

    const string NewcomersCountKey = "QRB_AdConfig_NewcomersIntertstitialCount";
    /// <summary>
    /// Wildcards for MinTimePlacements: this one matches shows of both formats, the next two only
    /// one format each.
    /// </summary>
    const string AnyAdvert = "any";
    const string AnyInterstitial = "any_int";
    const string AnyRewardedVideo = "any_rv";

    /// <summary>
    /// Null when there is no placement table, the name is missing or its entry is null.
    /// </summary>
    internal Placement? FindPlacement(string placement) => config.Placements?.GetValueOrDefault(placement);

    bool CheckNewcomers(string placement)
    {
        if (FindPlacement(placement)?.Restrictions?.NewcomersRestrictions is not { } newcomers) return true;

        // Counts checks, not adverts shown, in one counter for all placements with this
        // restriction. It is stored before the session test, so later sessions keep counting. With
        // BlockFirstImpressions at 2, checks 1 and 2 are refused and 3 goes on to the time rule.
        var count = Prefs.GetInt(NewcomersCountKey) + 1;
        Prefs.SetInt(NewcomersCountKey, count);
        if (newcomers.FirstSessionOnly && SDK.Stats.AppStartCount > 1) return true;

        var spared = newcomers.BlockFirstImpressions;
        if (!Verdict($"Newcomers count rule: {count} > {spared}", count > spared)) return false;

        var played = SDK.Stats.LifetimeSessionLength(newcomers.TimeCountsInBackground);
        return Verdict($"Newcomers time rule: {played} > {newcomers.BlockFirstSeconds}", played > newcomers.BlockFirstSeconds);
    }

    bool CheckProbability(string placement)
    {
        var random = Rng.Value;
        // A placement that the document does not name counts as 0. A draw equal to the probability
        // passes.
        var probability = FindPlacement(placement)?.InterstitialProbability ?? 0;
        return Verdict($"Checking probability: random = {random}, probability = {probability}", random <= probability);
    }

    bool CheckCpm(string placement)
    {
        // With no advert known there is no price to judge, so the check passes. A price equal to
        // the minimum passes too.
        if (interstitialAdInfo is not { Cpm: var cpm }) return true;
        if (FindPlacement(placement)?.Restrictions?.ImpressionRestrictions is not { MinCpmValue: var least }) return true;

        return Verdict($"Checking interstitial revenue: min cpm = {least}, actual cpm = {cpm}", cpm >= least);
    }

    bool CheckFrequency(string placement) =>
        FindPlacement(placement)?.Restrictions?.FrequencyRestrictions is not { } frequency
        || Combine(frequency.Operator, frequency.Groups, group => Combine(group.Operator, group.Rules, CheckRule));

    /// <summary>Does not stop at the answer, so that the log shows every rule.</summary>
    static bool Combine<T>(string? @operator, List<T?>? parts, Func<T, bool> check) where T : class
    {
        // Null entries are dropped. An empty list passes under "and" and fails under "or"; any
        // other operator fails without running a check.
        var results = parts?.OfType<T>().Select(check) ?? [];
        return @operator switch
        {
            "and" => results.Aggregate(true, (all, passed) => all && passed),
            "or" => results.Aggregate(false, (any, passed) => any || passed),
            _ => false,
        };
    }

    /// <summary>
    /// A rule of an unknown type passes, which is enough to satisfy an "or" group.
    /// </summary>
    bool CheckRule(Rule rule) => rule.Type switch
    {
        RuleTypeTimeBased => CheckTimeRule(rule),
        RuleTypeCustom => CheckCustomRule(rule),
        _ => true,
    };

    bool CheckTimeRule(Rule rule)
    {
        // Stored on the rule itself, so the two reset flags are read only the first time.
        rule.MinTimePlacements ??= DefaultTimerPlacements(rule);
        var seconds = Math.Min(
            SecondsSinceLast(interstitialShownTimes, AnyInterstitial, rule), SecondsSinceLast(rewardedShownTimes, AnyRewardedVideo, rule));

        // With 30 seconds, an adjustment of 10 and 3 shown, the threshold is 60; a maximum of 50
        // lowers it to 50, and exactly 50 seconds is still refused. A maximum of 0 means no cap.
        var threshold = rule.MinTimeBetweenInterstitials + rule.MinTimeAdjustment * interstitialShownCount;
        if (rule.MinTimeMaxValue != 0) threshold = Math.Min(threshold, rule.MinTimeMaxValue);

        return Verdict($"Checking time based rule: {seconds} > {threshold}", seconds > threshold);
    }

    /// <summary>
    /// With both flags off the list is empty, no show matches and the rule passes.
    /// </summary>
    static List<string> DefaultTimerPlacements(Rule rule)
    {
        List<string> placements = [];
        if (rule.ResetTimerAfterInterstitial) placements.Add(AnyInterstitial);
        if (rule.ResetTimerAfterRewardedVideo) placements.Add(AnyRewardedVideo);
        return placements;
    }

    /// <summary>
    /// The time since the most recent matching show. Infinity stands in when there is none, because
    /// Min throws on an empty sequence of floats, and it exceeds any finite threshold.
    /// CheckTimeRule must have filled MinTimePlacements first.
    /// </summary>
    static float SecondsSinceLast(Dictionary<string, DateTimeWithPause> shownTimes, string wildcard, Rule rule) => shownTimes
        .Where(shown => rule.MinTimePlacements!.Exists(name => name == shown.Key || name == wildcard || name == AnyAdvert))
        .Select(shown => shown.Value.SecondsPassed(rule.TimerCountsInBackground))
        .DefaultIfEmpty(float.PositiveInfinity)
        .Min();

    bool CheckCustomRule(Rule rule)
    {
        // A rule whose counter is not registered passes.
        if (CounterOf(rule) is not { } counter) return true;

        var current = counter.valueAccessFunc();
        var least = rule.MinCountBetweenInterstitials;
        var question = $"Checking custom rule \"{rule.Key}\": {current} - {counter.cachedValue} >= {least}";
        // Judges growth since the cached value: from 7, with a least of 3, a current 9 fails and
        // 10 passes.
        return Verdict(question, current - counter.cachedValue >= least);
    }

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    CustomCounter? CounterOf(Rule rule) => rule.Key is null ? null : customCounters.GetValueOrDefault(rule.Key);
}
