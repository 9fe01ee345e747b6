using Zandrel;
using Zandrel.Ads;

namespace Quadrine.Tests.Sdk.Ads;

public class AdShowTests
{
    /// <summary>
    /// AdRig.Prepare puts this inside the ads document, hence no outer braces. The unit 'pr' is
    /// also the one named by the late native message in the broken bridge test.
    /// </summary>
    const string PostBid = "'PostBid': { 'Interstitial': { 'GoogleAndroidId': 'pi' }, 'RewardedVideo': { 'GoogleAndroidId': 'pr' } }";

    readonly Blocker blocker = new();

    [FreshFact]
    public void A_watched_video_is_reported_from_its_call_to_its_close()
    {
        AdRig.Start();
        // With four impressions behind it, this show is the fifth, which brings the two milestone
        // events that end in 5.
        SDK.Ads.Stats.RewardedImpressionLifetimeCount = 4;

        var show = SDK.Ads.ShowRewardedVideo("revive", new() { ["level"] = 3 });
        Frames.Wait(1);
        Driver.Tap("AdvertTip");

        Assert.True(AdRig.Watch(show));
        Assert.Equal(
            [
                "Ad_Call_Rewarded", "Ad_Call_Success_Rewarded", "Ad_Click_Rewarded", "Ad_Impression_Rewarded", "Ad_Impression_Rewarded5",
                "Ad_Impression5", "Ad_Close_Rewarded",
            ],
            AdRig.ShowEvents);
        string[] keys = ["level", "placement", "count", "ad_type", "mediation", "adunit", "revenue"];
        var close = AdRig.Events.Single(e => e.Name == "Ad_Close_Rewarded").Payload!;
        Assert.Equal([3, "revive", 1, "rewarded", "max", "local_rewarded", 0.014m], keys.Select(key => close[key]));
        Assert.InRange((double)close["time"]!, 3000, 3400);
    }

    [FreshTheory]
    [InlineData("")]
    [InlineData(PostBid)]
    public void Only_a_video_watched_to_its_end_rewards_and_no_ending_leaves_the_blocker(string config)
    {
        // Without PostBid in the config the shows come from "max", with it from "google_postbid";
        // the last assertion checks that the same provider served the three calls.
        AdRig.Start(config);
        SDK.Ads.AdBlocker = blocker;
        Assert.True(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));

        var cutShort = SDK.Ads.ShowRewardedVideo("revive");
        Frames.Wait(2);
        Assert.True(blocker.IsOn);
        Driver.Tap("CloseAdvert");
        Assert.False(AdRig.Watch(cutShort));

        // Both stocks are told to fail one show, so the failure comes whichever provider the case
        // uses.
        AdRig.Mediation.Rewarded.Stock.ShowsToFail = AdRig.PostBid.RewardedVideos.ShowsToFail = 1;
        Assert.False(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));
        Assert.Equal("Ad_FailedToDisplay_Rewarded", AdRig.ShowEvents[^1]);
        // Three releases for three shows: one watched, one cut short, one that failed to display.
        Assert.Equal((false, 3), (blocker.IsOn, blocker.Releases));
        Assert.Equal(config == "" ? "max" : "google_postbid", AdRig.Values("Ad_Call_Success_Rewarded", "mediation").Distinct().Single());
    }

    [FreshTheory]
    [InlineData("")]
    [InlineData(PostBid)]
    public void A_listener_that_throws_does_not_cost_the_player_the_reward(string config)
    {
        AdRig.Prepare(config);
        // The manager has to be replaced between Prepare and Launch, because Launch calls Init on
        // whatever SDK.Ads then holds.
        SDK.Ads = new ManagerThatThrowsOnClose { AdBlocker = blocker };
        AdRig.Launch();
        Fresh.ExpectError("listener");

        Assert.True(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));
        Assert.False(blocker.IsOn);
    }

    [FreshFact]
    public void A_bridge_that_throws_ends_the_show_once_whatever_it_sends_later()
    {
        AdRig.Start(PostBid);
        SDK.Ads.AdBlocker = blocker;
        Providers.Current = Providers.Current with { PostBid = new BrokenBridge() };
        Fresh.ExpectError("bridge");

        Assert.False(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));
        // The show has already ended with false. This late "hidden" for the same unit must not end
        // it again, which a second release of the blocker would reveal.
        Stage.Send(GoogleAdProvider.CallbackNodeName, "MessageFromNative", "{ 'action': 'OnRewardedAdHiddenEvent', 'adunit_id': 'pr' }");
        Frames.Step(2);

        Assert.Equal((false, 1), (blocker.IsOn, blocker.Releases));
    }

    /// <summary>
    /// The failure comes once from a blocker set on the manager, and once from an AdBlocker
    /// component placed in the scene.
    /// </summary>
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blocker_that_fails_does_not_cost_the_player_the_advert(bool replaced)
    {
        AdRig.Start();
        if (replaced) SDK.Ads.AdBlocker = new BrokenBlocker();
        else Fresh.Place(new Node("AdBlocker") { new FailingBlocker { button = new Button("AdBlockerButton") } });
        Fresh.ExpectError("blocker");

        Assert.True(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));
    }

    [FreshTheory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_interstitial_that_serves_as_a_video_rewards_only_when_it_was_displayed(int showsToFail, bool rewarded)
    {
        // The prefetch delay of 99 seconds outlasts the two that Launch waits, so no video is
        // loaded and the interstitial steps in with the swap reason "no_fill".
        AdRig.Start("'EnableInterstitialInsteadRewarded': true", "'ads_rewarded_video_prefetch_delay': 99");
        AdRig.Mediation.Interstitial.Stock.ShowsToFail = showsToFail;

        Assert.Equal(rewarded, AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));
        Assert.Equal(["no_fill"], AdRig.Values("Ad_Call_Success_Rewarded", "swap_reason"));
    }

    /// <summary>
    /// The interstitial is worth 0.01. A video at 0.01 is no better and stays back, one at 0.02
    /// takes its place, and the same 0.02 changes nothing when the swap is not allowed.
    /// </summary>
    [FreshTheory]
    [InlineData(true, 0.01, "dummy_interstitial")]
    [InlineData(true, 0.02, "dummy_rewarded")]
    [InlineData(false, 0.02, "dummy_interstitial")]
    public void A_video_replaces_an_interstitial_only_when_allowed_and_worth_more(bool allowed, double videoRevenue, string played)
    {
        AdRig.StartDummy($"'EnableRewardedInsteadInterstitial': '{allowed}'");
        AdRig.Dummy.DebugLoadInterstitial(new AdInfo { Revenue = 0.01 });
        AdRig.Dummy.DebugLoadRewardedVideo(new AdInfo { Revenue = videoRevenue });

        Assert.Equal(played, SDK.Ads.ShowInterstitial("end").AdInfo?.AdUnit);
        // The impression is logged under the kind that was asked for, even when the unit that
        // played is the rewarded one.
        Assert.Equal([played], AdRig.Values("Ad_Impression_Interstitial", "adunit"));
    }

    [FreshTheory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_back_to_back_pair_completes_once_when_it_is_over(bool secondIsStale, int impressions)
    {
        AdRig.Start($"{PostBid}, 'Placements': {{ 'end': {{ 'InterstitialProbability': 1, 'BackToBackFrequency': 0 }} }}");
        SDK.Ads.AdBlocker = blocker;

        var pair = SDK.Ads.ShowInterstitial("end");
        // The day passes after the first advert was started, so it is the second that has grown
        // too old: one impression is counted instead of two, and the pair still completes with
        // true.
        if (secondIsStale) Frames.Skip(TimeSpan.FromDays(1));

        Assert.True(Frames.Run(pair.Task));
        Assert.Equal(impressions, SDK.Ads.InterstitialImpressionLifetimeCount);
        Assert.Equal((false, 1), (blocker.IsOn, blocker.Releases));
    }

    [FreshFact]
    public void The_dummy_provider_does_only_what_it_is_told()
    {
        // The milestone list is a top-level setting, not part of the ads document. Its 1 is what
        // brings Ad_Impression_Interstitial1 below.
        AdRig.StartDummy(settings: "'analytics_milestones': { 'Ad_Impression_Interstitial': [1] }");
        Assert.False(SDK.Ads.ShowInterstitial("end").WasShown);
        // Before this call the load is still pending, and the refusal is logged as StillLoading;
        // after it the same request is logged as NoAdToShow.
        AdRig.Dummy.DebugFailToLoadInterstitial();
        Assert.False(SDK.Ads.ShowInterstitial("end").WasShown);

        AdRig.Dummy.DebugLoadInterstitial(new AdInfo { AdBlocked = true });
        // Asked for ahead of the show, since the dummy's show is complete as soon as Show returns.
        AdRig.Dummy.DebugInvokeInterstitialAdClickedDuringShow();
        Assert.True(SDK.Ads.TryGetDelayedInterstitialWrapper("end")!.Show().Task.IsCompleted);

        Assert.Equal(
            [
                "Ad_Call_Fail_StillLoading_Interstitial", "Ad_Call_Fail_NoAdToShow_Interstitial", "Ad_Call_Success_Interstitial",
                "Ad_Impression_Interstitial", "Ad_Impression_Interstitial1", "Ad_Click_Interstitial", "Ad_Close_Interstitial",
            ],
            AdRig.ShowEvents.Where(name => name != "Ad_Call_Interstitial"));
        Assert.Equal(["appharbr_close"], AdRig.Values("Ad_Close_Interstitial", "close_reason"));

        AdRig.Dummy.DebugLoadRewardedVideo();
        AdRig.Dummy.DebugExpireAdUnit("dummy_rewarded");
        Assert.False(SDK.Ads.ShowRewardedVideo("revive").WasShown);

        AdRig.Dummy.DebugLoadRewardedVideo();
        AdRig.Dummy.DebugFailedToDisplayRewardedVideo();
        Assert.True(AdRig.Watch(SDK.Ads.ShowRewardedVideo("revive")));
        Assert.Equal(["FAILED"], AdRig.Values("Ad_FailedToDisplay_Rewarded", "error"));
    }

    sealed class Blocker : IAdBlocker
    {
        public bool IsOn { get; private set; }

        /// <summary>
        /// Counts each call of Disable, even when the blocker is already off, so that a show which
        /// ends twice is noticed.
        /// </summary>
        public int Releases { get; private set; }

        public void Enable() => IsOn = true;

        public void Disable() => (IsOn, Releases) = (false, Releases + 1);
    }

    sealed class ManagerThatThrowsOnClose : AdManager
    {
        /// <summary>
        /// Does not call the base, so the reward has to reach the player without this handler's
        /// help.
        /// </summary>
        protected override void AdProvider_RewardedAdHidden(AdInfo adInfo) => throw new InvalidOperationException("listener");
    }

    sealed class FailingBlocker : AdBlocker
    {
        public override void EnableAdBlocker() => throw new InvalidOperationException("blocker");
    }

    sealed class BrokenBlocker : IAdBlocker
    {
        public void Enable() => throw new InvalidOperationException("blocker");

        public void Disable() => throw new InvalidOperationException("blocker");
    }

    sealed class BrokenBridge : IPostBidPlugin
    {
        /// <summary>
        /// The requests return without an answer, so a load started after the swap neither succeeds
        /// nor fails.
        /// </summary>
        public void requestInterstitial(string adUnitId, float cpmFloor) { }

        public void requestRewardedVideo(string adUnitId, float cpmFloor) { }

        public void showInterstitial(string adUnitId) => throw new InvalidOperationException("bridge");

        public void showRewardedVideo(string adUnitId) => throw new InvalidOperationException("bridge");
    }
}
