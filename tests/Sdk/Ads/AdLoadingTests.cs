using Quadrine.StandIns;
using Zandrel;
using Zandrel.Ads;

namespace Quadrine.Tests.Sdk.Ads;

public class AdLoadingTests
{
    /// <summary>
    /// Two price lines, a share limit of one advert in a row and a limit of three requests. Both
    /// limits are reached in the tests that use it.
    /// </summary>
    const string PostBidWaterfall = """
        'PostBid': { 'ConsecutiveAdsLimit': 1, 'Interstitial': { 'GoogleAndroidId': 'pb', 'RequestCountLimit': 3,
            'CpmWaterfall': { 'Lines': [{ 'Type': 'multiplier', 'Value': 1.125 }, { 'Type': 'fixed', 'Value': 20 }] } } }, 'RefreshPeriod': 1
        """;

    [FreshFact]
    public void A_slot_walks_down_its_units_and_waits_longer_after_each_failed_pass()
    {
        AdRig.Prepare("""
            'RefreshPeriod': 5, 'RefreshPeriodIncrementValue': 10, 'RefreshPeriodMaxValue': 20, 'MaxInterstitials': [],
            'MaxRewardedVideos': [{ 'AndroidAdUnitId': 'high', 'CpmFloor': 99.5 }, { 'Tag': 'no id' }, { 'AndroidAdUnitId': 'low' }]
            """);
        // The entry without an id is passed over, which leaves two units a pass, so six failures
        // make three whole passes fail.
        AdRig.Mediation.Rewarded.Stock.LoadsToFail = 6;
        AdRig.Launch();
        Frames.Until(() => SDK.Ads.HasCachedRewardedVideo);

        // The pauses are 5, then 5 + 10 = 15, then 25 cut to the maximum of 20. Eight loads of 0.3
        // seconds bring the total to 42.4.
        Assert.Equal(5 + 15 + 20 + 8 * 0.3, Clock.RealTime, tolerance: 0.5);
        Assert.Equal([("high", 99.5f), ("low", 0)], AdRig.Mediation.Rewarded.Stock.Requests.TakeLast(2));
        // Both units of a pass carry the same retry count, while the funnel id below rises with
        // every request.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3], AdRig.Values("Ad_Request_Rewarded", "retry_count"));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], AdRig.Values("Ad_Request_Rewarded", "funnel_id"));
        Assert.Equal("code: 204", AdRig.Values("Ad_Request_FailedToLoad_Rewarded", "error")[0]);
        Assert.False(SDK.Ads.InterstitialAdsAvailable);

        SDK.Ads.RequestRewardedVideo();
        AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive"));
        // The first eight requests share one slot id and the two after the show share a new one.
        // The extra request made while an advert was cached added nothing.
        Assert.Equal([8, 2], AdRig.Values("Ad_Request_Rewarded", "request_slot_id").CountBy(id => id!).Select(ids => ids.Value));
    }

    [FreshFact]
    public void An_advert_that_went_stale_in_the_background_is_replaced_on_return()
    {
        AdRig.Start();
        App.SetPaused(true);
        // The day passes while the app is paused, so the expiry is found on return, before another
        // frame has run.
        Frames.Skip(TimeSpan.FromDays(1));
        App.SetPaused(false);

        Assert.Equal(["Ad_Expired_Interstitial", "Ad_Expired_Rewarded"], AdRig.ShowEvents);
        Assert.False(SDK.Ads.HasCachedRewardedVideo);
        Frames.Wait(1);
        Assert.True(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));
    }

    [FreshFact]
    public void A_first_start_without_remote_config_starts_the_adverts_after_twenty_seconds()
    {
        AdRig.Prepare("'EnableBanners': true, 'BannerPosition': 'Bottom'");
        SDK.DataRegulations.GDPRConsentStatus = true;
        // Init is called directly and no remote config arrives, so the adverts start only when the
        // wait for it runs out. The checks at 19 and 21 seconds enclose that moment.
        SDK.Ads.Init();
        SDK.Ads.ShowBanner(BannerPosition.Top);
        Frames.Wait(19);

        Assert.False(SDK.Ads.ShowRewardedVideo("revive").WasShown);
        Assert.Equal(["Ad_Call_Rewarded", "Ad_Call_Fail_NotInitialized_Rewarded"], AdRig.ShowEvents);

        Frames.Wait(2);
        // The call asked for the top, but the position in the config wins.
        Assert.Equal([("local_banner", BannerPosition.Bottom)], AdRig.Mediation.Banner.Created);
        Assert.Equal(true, AdRig.Mediation.Settings["consent"]);
        // A change of consent reaches mediation at once, with no frame in between.
        SDK.DataRegulations.GDPRConsentStatus = false;
        Assert.Equal(false, AdRig.Mediation.Settings["consent"]);
    }

    [FreshFact]
    public void The_banner_is_made_anew_only_when_its_floor_really_changes()
    {
        AdRig.Start("'EnableBanners': true");
        int BannersAfter(float floor)
        {
            SDK.Ads.Config.BannerCpmFloor = floor;
            SDK.Ads.ShowBanner();
            Frames.Wait(1);
            return AdRig.Mediation.Banner.Created.Count;
        }

        // The counts are running totals, taken from left to right. A step of 0.00005 keeps the
        // banner, and the step to 0.101 makes a second one.
        Assert.Equal([1, 1, 2], [BannersAfter(0.1f), BannersAfter(0.10005f), BannersAfter(0.101f)]);
        // Inactive strips are searched too, so the replaced banner must be gone and not merely
        // hidden.
        Assert.Single(Stage.FindAll<BannerStrip>(includeInactive: true));

        Driver.Tap("Banner");
        Assert.Equal(["Ad_Impression_Banner", "Ad_Impression_Banner", "Ad_Click_Banner"], AdRig.ShowEvents);
    }

    [FreshFact]
    public void Mediation_learns_each_units_options_and_one_pre_bid_for_the_whole_run()
    {
        AdRig.Start(
            """
            'MaxInterstitials': [{ 'AndroidAdUnitId': 'i', 'CpmFloor': -1, 'RetryEnabled': false, 'SequentialLoadingEnabled': false }],
            'MaxRewardedVideos': [{ 'AndroidAdUnitId': 'r', 'SequentialLoadingEnabled': false }]
            """,
            "'ads_bidder_interstitial_request_type': 'video_320_480'");
        AdRig.Watch(SDK.Ads.ShowInterstitial("end"));

        // Both units switch sequential loading off, so both are listed. Only the interstitial also
        // switches its retries off.
        Assert.Equal("i,r", AdRig.Mediation.Settings["disable_b2b_ad_unit_ids"]);
        Assert.Equal([("i", "disable_auto_retries"), ("i", "bidder_ad_response")], AdRig.Mediation.Interstitial.Parameters.Keys);
        Assert.Equal("true", AdRig.Mediation.Interstitial.Parameters[("i", "disable_auto_retries")]);
        Assert.Equal("0", AdRig.Mediation.Rewarded.Parameters[("r", "jC7Fp")]);
        Assert.Equal(["load video 320x480 local_bid_interstitial"], ((PreBidStandIn)Providers.Current.PreBid).Calls.Skip(2));
    }

    [FreshFact]
    public void Post_bid_lowers_its_floor_until_it_fills_and_then_plays_first_up_to_its_limit()
    {
        AdRig.Start(PostBidWaterfall);
        for (var show = 0; show < 3; show++)
        {
            Frames.Wait(3);
            AdRig.Watch(SDK.Ads.ShowInterstitial("end"));
        }

        // The higher floor is tried first, although its line comes second in the config: 20 finds
        // no advert, and 9, which is 1.125 times 8, does. After a show the walk begins again at
        // 20.
        Assert.Equal([20, 9, 20, 9], AdRig.PostBid.Interstitials.Requests.Take(4).Select(request => request.Floor));
        // With a limit of one in a row, post-bid has to let mediation play before its next turn.
        Assert.Equal(["google_postbid", "max", "google_postbid"], AdRig.Values("Ad_Impression_Interstitial", "mediation"));
    }

    [FreshFact]
    public void Post_bid_gives_up_at_its_request_limit_until_mediation_loads_again()
    {
        AdRig.Prepare(PostBidWaterfall);
        // At a price of 0 no request meets its floor. It is set before the launch, so that the
        // first request already fails.
        AdRig.PostBid.Interstitials.Cpm = 0;
        AdRig.Launch();
        Frames.Wait(10);
        Assert.Equal(3, AdRig.PostBid.Interstitials.Requests.Count);

        AdRig.Watch(SDK.Ads.ShowInterstitial("end"));
        Frames.Wait(10);
        // The show makes mediation load again, which opens another three requests: 3 + 3 = 6.
        Assert.Equal(6, AdRig.PostBid.Interstitials.Requests.Count);
    }

    [FreshTheory]
    [InlineData("dummy", null, typeof(DummyAdProvider))]
    [InlineData("dummy", "max", typeof(MediationAdProvider))]
    [InlineData("other", null, typeof(MediationAdProvider))]
    public void The_stored_provider_name_wins_and_an_unknown_one_falls_back(string remote, string? stored, Type expected)
    {
        AdRig.Prepare(settings: $"'ads_mediation': '{remote}'");
        // Stored before the factory runs, since Create has to find the override.
        if (stored is not null) Prefs.SetString("QRB_AdManager_AdProviderNameOverride", stored);
        if (remote == "other") Fresh.ExpectError("Unknown AdProvider name \"other\". Falling back to \"max\"");

        Assert.IsType(expected, new DefaultAdProviderFactory().Create());
    }
}
