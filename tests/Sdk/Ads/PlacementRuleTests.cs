/*
 * Checks the rules that decide whether a placement may show an interstitial: its probability,
 * grouped frequency rules, newcomer limits, price, custom restrictions and cross-promotion turns.
 * Most go through Check, which asks the controller directly without showing an advert. A check is
 * not a plain read, since one that passes moves the timers and counters on, so the order of checks
 * within a test matters.
 */
using Zandrel;
using Zandrel.Ads;

namespace Quadrine.Tests.Sdk.Ads;

public class PlacementRuleTests
{
    static void StartWith(string restrictions) =>
        AdRig.Start($"'Placements': {{ 'end': {{ 'InterstitialProbability': 1, 'Restrictions': {{ {restrictions} }} }} }}");

    /// <summary>
    /// One rule in one group under 'and', so the answer of Check is the answer of that rule.
    /// </summary>
    static void StartWithRule(string rule) =>
        StartWith($"'FrequencyRestrictions': {{ 'Operator': 'and', 'Groups': [{{ 'Operator': 'and', 'Rules': [{{ {rule} }}] }}] }}");

    static bool Check(AdInfo? adInfo = null) => SDK.Ads.InterstitialController.ShouldShowForPlacement("end", adInfo);

    static bool CheckAfter(double seconds)
    {
        Frames.Skip(TimeSpan.FromSeconds(seconds));
        return Check();
    }

    /// <summary>
    /// An empty list refuses "end" but not "debug_always_show", a null entry counts as no chance,
    /// and the case of the letters in the keys is ignored.
    /// </summary>
    [FreshTheory]
    [InlineData("", "end", true)]
    [InlineData("'Placements': {}", "end", false)]
    [InlineData("'Placements': {}", "debug_always_show", true)]
    [InlineData("'Placements': { 'end': null }", "end", false)]
    [InlineData("'placements': { 'end': { 'interstitialProbability': 1 } }", "end", true)]
    public void A_placement_shows_when_no_list_exists_or_the_list_gives_it_a_chance(string config, string placement, bool shows)
    {
        AdRig.Start(config);

        Assert.Equal(shows, SDK.Ads.InterstitialController.ShouldShowForPlacement(placement));
    }

    [FreshTheory]
    [InlineData("and", "and", "or", false)]
    [InlineData("or", "and", "or", true)]
    [InlineData("and", "or", "or", true)]
    [InlineData("or", "and", "xor", false)]
    [InlineData("xor", "or", "or", false)]
    public void Groups_of_one_passing_and_one_failing_rule_combine_by_their_operators(string outer, string first, string second, bool shows)
    {
        // The custom rule fails, as its counter stays at 0 and needs 1, while the unknown type
        // does not refuse. So 'and' groups are false and 'or' groups true; 'xor' gives false both
        // inside and outside a group.
        const string rules = "[{ 'Type': 'unknown' }, null, { 'Type': 'custom', 'Key': 'games', 'MinCountBetweenInterstitials': 1 }]";
        var groups = $"{{ 'Operator': '{first}', 'Rules': {rules} }}, {{ 'Operator': '{second}', 'Rules': {rules} }}";
        StartWith($"'FrequencyRestrictions': {{ 'Operator': '{outer}', 'Groups': [{groups}] }}");
        SDK.Ads.RegisterCustomCounter("games", () => 0);

        Assert.Equal(shows, Check());
    }

    [FreshFact]
    public void A_newcomer_is_spared_the_first_checks_and_the_first_seconds()
    {
        StartWith("'NewcomersRestrictions': { 'BlockFirstImpressions': 2, 'BlockFirstSeconds': 10 }");
        // The third check is already past the two blocked ones and is refused for the ten seconds
        // alone.
        Assert.Equal([false, false, false], [Check(), Check(), Check()]);

        Frames.Wait(10);
        Assert.True(Check());

        // The count is kept in the preferences under this exact key; with 1 stored, one more check
        // is refused.
        Prefs.SetInt("QRB_AdConfig_NewcomersIntertstitialCount", 1);
        Assert.Equal([false, true], [Check(), Check()]);
    }

    [FreshFact]
    public void The_pause_between_interstitials_grows_with_each_passed_check_up_to_its_cap()
    {
        StartWithRule("'Type': 'time_based', 'MinTimeBetweenInterstitials': 60, 'MinTimeAdjustment': 10, 'MinTimeMaxValue': 90");
        Assert.True(Check());

        // The first pass raises the wait from 60 to 70. At 69 seconds the check is refused, and
        // that does not restart the timer, so two seconds more pass at 71. Then come 80, 90 and 90
        // again at the cap.
        foreach (var threshold in new[] { 70, 80, 90, 90 }) Assert.Equal([false, true], [CheckAfter(threshold - 1), CheckAfter(2)]);
    }

    [FreshFact]
    public void A_rewarded_video_restarts_the_timer_and_time_in_the_background_does_not_count()
    {
        StartWithRule("'Type': 'time_based', 'MinTimeBetweenInterstitials': 30, 'ResetTimerAfterRewardedVideo': true");
        AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive"));

        App.SetPaused(true);
        Frames.Wait(40);
        App.SetPaused(false);

        // Had the 40 seconds in the background counted, the first check would have passed.
        Assert.Equal([false, true], [Check(), CheckAfter(30)]);
    }

    [FreshFact]
    public void A_counter_must_grow_enough_since_the_last_advert_of_either_kind()
    {
        StartWithRule("'Type': 'custom', 'Key': 'games', 'MinCountBetweenInterstitials': 3, 'ResetTimerAfterRewardedVideo': true");
        var games = 5;
        SDK.Ads.RegisterCustomCounter("games", () => games);
        bool CheckAt(int played)
        {
            games = played;
            return Check();
        }

        // Counted from 5, the value at registration: 7 is two more, 8 is three and passes. The
        // pass makes 8 the new base, so 10 is refused.
        Assert.Equal([false, true, false], [CheckAt(7), CheckAt(8), CheckAt(10)]);

        AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive"));
        // The video was shown at 10, which is now the base, so 13 is needed.
        Assert.Equal([false, true], [CheckAt(12), CheckAt(13)]);

        SDK.Ads.UnregisterCustomCounter("games");
        Assert.True(Check());
    }

    [FreshFact]
    public void Every_restriction_is_reported_even_after_one_has_refused()
    {
        StartWith("'ImpressionRestrictions': { 'MinCpmValue': 2.5 }");
        SDK.Ads.RegisterCustomInterstitialRestriction("game_result", placement => placement == "end");

        // Revenue is for one impression and the minimum for a thousand: 0.0024 makes 2.4 and is
        // refused, 0.0025 makes exactly 2.5 and passes.
        Assert.Equal([false, true], [Check(new AdInfo { Revenue = 0.0024 }), Check(new AdInfo { Revenue = 0.0025 })]);
        Assert.Equal(["False", "True"], AdRig.Values("Ad_Check", "interstitial_cpm_result"));
        Assert.Equal(["True", "True"], AdRig.Values("Ad_Check", "game_result"));
        Assert.Equal("01/06/2027 10:00:02", AdRig.Values("Ad_Check", "date_time")[0]);
    }

    [FreshFact]
    public void A_cross_promotion_takes_its_turns_until_its_daily_limit()
    {
        AdRig.Prepare("'CrossPromos': [{ 'ImpressionOrderNumber': [2, 4], 'DailyLimit': 1, 'LifetimeLimit': 5, 'AdUnit': 'promo' }]");
        AdRig.Launch();

        for (var show = 0; show < 4; show++) AdRig.Watch(SDK.Ads.ShowInterstitial("end"));

        const string usual = "local_interstitial";
        // The promotion is due at the second and fourth show, but its daily limit of 1 is used up
        // by the second.
        Assert.Equal([usual, "promo", usual, usual], AdRig.Values("Ad_Impression_Interstitial", "adunit"));
    }
}
