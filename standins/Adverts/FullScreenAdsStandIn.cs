/*
 * Plays adverts from the stock and reports their course by events. Show takes the advert out of
 * the stock, so one load serves one show. Once the card has closed, Play raises RevenuePaid, then
 * ReceivedReward if earned, and Hidden last.
 */
using Zandrel.Ads;

namespace Quadrine.StandIns;

/// <summary>The mediation stand-in's interstitials or rewarded videos.</summary>
public sealed class FullScreenAdsStandIn(bool rewards, double cpm) : MediatedAdsStandIn(cpm), IMediatedFullScreenAds
{
    public event Action<string, int>? DisplayFailed;

    public event Action<string, MediatedAd?>? RevenuePaid;

    public event Action<string, MediatedAd?>? ReceivedReward;

    public event Action<string, MediatedAd?>? Hidden;

    public bool IsReady(string adUnitId) => Stock.IsReady(adUnitId);

    public override void Show(string adUnitId) => Play(adUnitId, Stock.Take(adUnitId)).Forget();

    async Task Play(string adUnitId, MediatedAd? ad)
    {
        if (ad is null)
        {
            // Waits a frame so that DisplayFailed is not raised while the caller is still inside
            // Show.
            await Clock.NextFrame();
            DisplayFailed?.Invoke(adUnitId, AdvertStock.NotReady);
            return;
        }

        var earned = await AdvertCard.Play(rewards, clicked: () => OnClicked(adUnitId, ad));
        RevenuePaid?.Invoke(adUnitId, ad);
        if (earned) ReceivedReward?.Invoke(adUnitId, ad);
        Hidden?.Invoke(adUnitId, ad);
    }
}
