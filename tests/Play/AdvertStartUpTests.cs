/*
 * Starts the game, allows two seconds for a rewarded video to be cached, then shows it and checks
 * that the blocker stays active until the callback has reported a reward.
 */
using Ironfern.AdsModule.Commands;
using Zandrel;

namespace Quadrine.Tests.Play;

public class AdvertStartUpTests
{
    [FreshFact]
    public void A_revive_can_be_earned_within_two_seconds_of_a_first_start()
    {
        Driver.Start();
        Frames.Until(() => SDK.Ads.HasCachedRewardedVideo, atMost: 2);
        bool? rewarded = null;

        ShowRewardAdCmd.Execute("revive_rewarded", earned => rewarded = earned);
        var blocker = Stage.Find("AdBlockerButton")!;
        Assert.True(blocker.Active);
        Frames.Until(() => rewarded is not null, atMost: 4);

        Assert.Equal((true, false), (rewarded, blocker.Active));
    }
}
