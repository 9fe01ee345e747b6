using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Tests.Sdk;

public class AttributionTests
{
    static AttributionStandIn Attribution => (AttributionStandIn)Providers.Current.Attribution;

    static HostedAnalyticsStandIn Hosted => (HostedAnalyticsStandIn)Providers.Current.HostedAnalytics;

    static PathServer Start(string settings = "{}")
    {
        // The overrides have to be set before StartSdk, so that the SDK comes up with them.
        UiTestHelper.SetRemoteConfigOverrides(settings);
        var server = PathServer.StartSdk();
        Frames.Wait(1);
        Hosted.Events.Clear();
        Attribution.Events.Clear();
        return server;
    }

    static void Impression(double revenue, string format = "interstitial") => SDK.Attribution.SendAdRevenue("max", "net", "unit", format, revenue);

    static IEnumerable<string> Revenues(string name) => Attribution.Events.Where(it => it.Name == name).Select(it => it.Values!["af_revenue"]);

    [FreshFact]
    public void Revenue_too_small_to_report_is_carried_over()
    {
        Start();
        for (var i = 0; i < 3; i++) Impression(0.000004);

        // The unreported remainder grows 0.000004, 0.000008, 0.000012. It is cut to five decimals,
        // since rounding would already give 0.00001 the second time.
        Assert.Equal(["0.00000", "0.00000", "0.00001"], Revenues("client_ad_revenue"));
        Assert.Equal(("net", 3, 0.000004), Attribution.AdRevenue.Last());
    }

    [FreshTheory]
    [InlineData("{}")]
    [InlineData("""{"ccrtcumulative_thresholds":[]}""")]
    public void The_last_threshold_repeats_and_the_first_one_reached_freezes_the_list(string settings)
    {
        Start(settings);
        Impression(0.03);
        Impression(0.03);
        // A total of 0.06 has passed the first threshold, 0.05, by now. If the new list were taken
        // up, the next step would be 9 and no further event would come; instead 0.02 repeats until
        // the whole 0.09 is reported. The two impressions of zero add no money and can only
        // release what has already built up.
        UiTestHelper.SetRemoteConfigOverrides("""{"ccrtcumulative_thresholds":[9]}""");
        Impression(0.03);
        Impression(0);
        Impression(0);

        Assert.Equal(["0.05000", "0.02000", "0.02000"], Revenues("ccrtcumulative"));
    }

    [FreshFact]
    public void After_the_first_day_only_the_hosted_service_hears_of_revenue()
    {
        Start();
        Frames.Skip(TimeSpan.FromHours(30));
        Impression(60, "banner");
        Impression(60, "banner");

        Assert.Empty(Attribution.Events);
        Assert.Single(Hosted.Events, it => it.Name == "CustomClientRevenueThresholdReached");
    }

    /// <summary>
    /// In the first row three impressions fall on two days, so the target of 3 is missed: days
    /// count, not adverts. Days 0, 2 and 4 make three within the timeframe of 5, while in the last
    /// row the third day is 6, too late for cumulative_ret_dx.
    /// </summary>
    [FreshTheory]
    [InlineData(new[] { 0, 1, 1 }, "retention_d1 cumulative_ret_d1")]
    [InlineData(new[] { 0, 2, 4 }, "retention_d2 retention_d4 cumulative_ret_dx")]
    [InlineData(new[] { 0, 2, 6, 14, 15 }, "retention_d2 retention_d6")]
    public void Adverts_seen_on_later_days_count_as_returns(int[] days, string expected)
    {
        Prefs.SetString("QRB_Attribution_DaysRetentionTargetReached", "[false]");
        Start("""{"attribution_retention_event_settings":{"target_return_times":3,"target_timeframe":5}}""");
        foreach (var day in days)
        {
            // Days are measured from Fresh.Start, so the skip is what remains from the current
            // time, and a repeated day moves the clock by next to nothing.
            Frames.Skip(Fresh.Start.AddDays(day) - Clock.UtcNow);
            Impression(0);
        }

        Assert.Equal(expected, string.Join(' ', Attribution.Events.Select(it => it.Name).Where(name => name.Contains("ret"))));
    }

    [FreshTheory]
    [InlineData(3, 10, 1)]
    [InlineData(3, 11, 0)]
    [InlineData(0, 0, 0)]
    public void A_new_player_with_well_paid_adverts_is_reported_once(int interstitials, int cpm, int reports)
    {
        Start($$"""{"attribution_gc_pro_events":[{"games":5,"interstitial_count":{{interstitials}},"interstitial_avg_cpm":{{cpm}}}]}""");
        // The first three average 0.031 / 3, a CPM of about 10.33, which passes 10 but not 11. The
        // 5 comes fourth and must stay out, or 11 would pass too. Seven games go beyond the five
        // required, yet one report is expected.
        foreach (var revenue in new[] { 0.012, 0.009, 0.010, 5 }) Impression(revenue);
        for (var game = 0; game < 7; game++) SDK.Analytics.LogEvent("Game_End");

        Assert.Equal(reports, Attribution.Events.Count(it => it.Name == "GC_pro"));
    }

    [FreshFact]
    public void A_new_campaign_reaches_the_server_in_another_init_call()
    {
        var server = Start();
        Dictionary<string, object?>? link = null;
        SDK.Attribution.OnDeepLinkActivated += found => link = found;

        Attribution.Receiver!.onConversionDataSuccess("""{"media_source":"poster","campaign":"spring"}""");
        Attribution.Receiver.onDeepLinking("""{"status":"FOUND","deepLink":{"level":"7"},"error":"NONE"}""");
        Attribution.Receiver.onDeepLinking("""{"status":"NOT_FOUND"}""");
        Frames.Wait(5);

        Assert.Equal("spring", (string?)server.To("/init").Single().Body.SelectToken("$..campaign"));
        // The fields inside deepLink are lifted to the top level beside error, and status is left
        // out. The later NOT_FOUND must not replace this link.
        Assert.Equal(["7", "NONE"], link!.Values);
    }

    [FreshFact]
    public void Each_outside_service_gets_events_in_its_own_form()
    {
        Start("""{"attribution_event_whitelist":"players_choice,Level_Won"}""");

        SDK.Analytics.LogEvent("Level Done-2 [x]", new Dictionary<string, object?> { ["n"] = 10, ["won"] = true, ["items"] = new[] { 1 } });
        SDK.Analytics.LogEvent("_Player's Choice ");
        SDK.Analytics.LogEvent("Level_Won");

        Assert.Equal("Level_Done_2__x_", Hosted.Events.First().Name);
        Assert.Equal([new("n", 10L), new("won", "True")], Hosted.Events.First().Parameters);
        // Leading underscore, apostrophe and trailing space are dropped, and the result matches
        // the lower-case entry players_choice. The entry Level_Won, written with capitals, lets
        // nothing through, not even the event of that name.
        Assert.Equal("Players_Choice", Attribution.Events.Single().Name);
    }
}
