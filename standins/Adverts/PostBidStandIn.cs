/*
 * Answers ad requests and shows with JSON messages to the ad provider's callback node. A request
 * goes to the stock of its format, and a show takes the loaded advert out of that stock and plays
 * it on an AdvertCard. Report and Fail describe the outcome, and Send adds the action and the ad
 * unit by which the receiver can tell the messages apart.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zandrel.Ads;

namespace Quadrine.StandIns;

/// <summary>Stands in for the post-bid plugin. It pays a little more than mediation, and fills any floor up to its price.</summary>
public sealed class PostBidStandIn : IPostBidPlugin
{
    const string Network = "Lantern Tips";

    public AdvertStock Interstitials { get; } = new(Network, cpm: 10);

    public AdvertStock RewardedVideos { get; } = new(Network, cpm: 16);

    /// <summary>
    /// Request completes the prefix, here to OnInterstitialLoadedEvent or
    /// OnInterstitialLoadFailedEvent. The prefix for showing is OnInterstitialAd instead, so the
    /// two cannot be merged without changing the messages.
    /// </summary>
    public void requestInterstitial(string adUnitId, float cpmFloor) => Request(Interstitials, "OnInterstitial", adUnitId, cpmFloor);

    public void requestRewardedVideo(string adUnitId, float cpmFloor) => Request(RewardedVideos, "OnRewardedAd", adUnitId, cpmFloor);

    public void showInterstitial(string adUnitId)
    {
        if (Interstitials.Take(adUnitId) is { } ad) Play("OnInterstitialAd", adUnitId, ad, rewards: false).Forget();
        else Fail("OnInterstitialAdFailedToDisplayEvent", adUnitId, AdvertStock.NotReady);
    }

    public void showRewardedVideo(string adUnitId)
    {
        // The display failures of the two formats are worded differently, so their names are
        // written out in full and not built from a prefix.
        if (RewardedVideos.Take(adUnitId) is { } ad) Play("OnRewardedAd", adUnitId, ad, rewards: true).Forget();
        else Fail("OnRewardedAdDisplayFailedEvent", adUnitId, AdvertStock.NotReady);
    }

    static void Request(AdvertStock stock, string prefix, string adUnitId, float floor) => stock
        .Load(adUnitId, floor, ad => Report($"{prefix}LoadedEvent", adUnitId, ad), code => Fail($"{prefix}LoadFailedEvent", adUnitId, code))
        .Forget();

    static async Task Play(string prefix, string adUnitId, MediatedAd ad, bool rewards)
    {
        var earned = await AdvertCard.Play(rewards, clicked: () => Report($"{prefix}ClickedEvent", adUnitId, ad));
        // Sent only after the card has closed, with the reward before the hidden message, so a
        // receiver knows of the reward by the time the advert is reported gone.
        Report($"{prefix}RevenuePaidEvent", adUnitId, ad);
        if (earned) Report($"{prefix}ReceivedRewardEvent", adUnitId, ad);
        Report($"{prefix}HiddenEvent", adUnitId, ad);
    }

    static void Report(string action, string adUnitId, MediatedAd ad) => Send(
        action, adUnitId, new JObject { ["network_name"] = ad.NetworkName, ["creative_id"] = ad.CreativeId, ["revenue"] = ad.Revenue });

    static void Fail(string action, string adUnitId, int code) =>
        Send(action, adUnitId, new JObject { ["error_message"] = $"error {code}" });

    static void Send(string action, string adUnitId, JObject message)
    {
        message["action"] = action;
        message["adunit_id"] = adUnitId;
        // Taken from the method itself, so that renaming it changes the message along with it.
        const string operation = nameof(GoogleAdProvider.CallbackHelper.MessageFromNative);
        Stage.Send(GoogleAdProvider.CallbackNodeName, operation, message.ToString(Formatting.None));
    }
}
