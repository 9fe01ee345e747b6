/*
 * Connects a full-screen unit to the rewarded-video calls and events of one ad provider, with the
 * event handlers inherited from the base class. The completion goes to the provider untouched, so
 * the provider's own value decides the reward and no display failure is tracked here.
 */
namespace Zandrel.Ads;

/// <summary>A unit for rewarded videos, whose show ends with the provider's word on the reward.</summary>
public class RewardedVideoAdUnit(AdProvider adProvider, string? tag, IAdUnitSettings settings)
    : FullScreenAdUnit(AdFormat.Rewarded, adProvider, tag, settings)
{
    public override void CheckIfExpired() => adProvider.CheckIfRewardedVideoExpired(AdUnitId ?? "", this);

    /// <summary>
    /// Incremented before it is returned, so the result includes this request: a count of 4 gives
    /// 5.
    /// </summary>
    protected override int CountRequest() => ++Manager.RewardedRequestCount;

    protected override void RequestFromProvider(string adUnitId) => adProvider.RequestRewardedVideo(adUnitId, CpmFloor, settings);

    protected override void ShowThroughProvider(string adUnitId, Action<bool> completion) =>
        adProvider.ShowRewardedVideo(adUnitId, completion);

    protected override void Subscribe()
    {
        adProvider.RewardedAdLoaded += HandleLoaded;
        adProvider.RewardedAdFailedToLoad += HandleFailedToLoad;
        adProvider.RewardedAdExpired += HandleExpired;
        adProvider.RewardedAdShown += HandleShown;
        adProvider.RewardedAdClicked += HandleClicked;
        adProvider.RewardedAdHidden += HandleHidden;
        adProvider.RewardedAdFailedToDisplay += HandleFailedToDisplay;
    }

    /// <summary>
    /// Must mirror Subscribe event for event: a handler left behind would still be called, and
    /// would keep the unit reachable from the provider.
    /// </summary>
    protected override void Unsubscribe()
    {
        adProvider.RewardedAdLoaded -= HandleLoaded;
        adProvider.RewardedAdFailedToLoad -= HandleFailedToLoad;
        adProvider.RewardedAdExpired -= HandleExpired;
        adProvider.RewardedAdShown -= HandleShown;
        adProvider.RewardedAdClicked -= HandleClicked;
        adProvider.RewardedAdHidden -= HandleHidden;
        adProvider.RewardedAdFailedToDisplay -= HandleFailedToDisplay;
    }
}
