/*
 * Asks the pre-bid service for bids and hands its answers to the mediation service as local
 * parameters of an ad unit. InitBidder must succeed first, as both bidding methods do nothing
 * until its flag is set. The interstitial bid is spent once per provider, while a banner bid is
 * made for each banner created and replaces the request before it.
 */
namespace Zandrel.Ads;

// The pre-bid service bids for the first interstitial of a run and for every banner. Adverts load without it too.
public partial class MediationAdProvider
{
    const string DisplayRequestType = "interstitial";
    const string VideoRequestType = "video_320_480";

    bool bidderSdkInitialized;
    bool isFirstInterstitialLoad = true;
    IPreBidRequest? bannerAdRequest;

    static IPreBidSdk Bidder => Providers.Current.PreBid;

    /// <summary>Null, with a warning, when the slot is not set.</summary>
    static string? BidderSlot(string format)
    {
        // The format becomes part of the remote key: on iOS "leaderboard" is looked up as
        // "ads_bidder_ios_leaderboard_id".
        if (RemoteId("ads_bidder", $"{format}_id") is { Length: > 0 } slotId) return slotId;

        AdsLog.Warning($"Bidder {format} id is null or empty");
        return null;
    }

    static IPreBidRequest NewInterstitialBid(string slotId)
    {
        var type = SDK.RemoteConfig.GetStringWithExplicitDefaultValue("ads_bidder_interstitial_request_type", DisplayRequestType);
        if (type == VideoRequestType) return Bidder.NewVideoRequest(320, 480, slotId);

        if (type != DisplayRequestType) AdsLog.Error($"Unknown bidder request type \"{type}\", using the display interstitial instead");
        return Bidder.NewInterstitialRequest(slotId);
    }

    /// <summary>
    /// A failure is handed over just as a success is, under another key.
    /// </summary>
    static void HandBidTo(IMediatedAds ads, string adUnitId, IPreBidRequest request) => request.Load(
        onSuccess: response => ads.SetLocalExtraParameter(adUnitId, "bidder_ad_response", response),
        onFailure: error => ads.SetLocalExtraParameter(adUnitId, "bidder_ad_error", error));

    void InitBidder()
    {
        if (RemoteId("ads_bidder", "sdk_key") is not { Length: > 0 } key)
        {
            AdsLog.Warning("Bidder sdk key is null or empty, please double check that it's properly configured");
            return;
        }

        Bidder.Initialize(key);
        if (AdManager.DebugLogsEnabled)
        {
            Bidder.EnableLogging(true);
            Bidder.EnableTesting(true);
        }

        Bidder.SetAdNetworkInfo(Name);
        // Set last, so if a step above throws, the flag stays false and no bids are requested.
        bidderSdkInitialized = true;
    }

    void BidForFirstInterstitial(string adUnitId)
    {
        // The slot is looked up last and the flag is cleared after it, so a missing slot id leaves
        // the bid open for a later request, and a bid already made causes no further lookups or
        // warnings.
        if (!bidderSdkInitialized || !isFirstInterstitialLoad || BidderSlot("interstitial") is not { } slotId) return;

        isFirstInterstitialLoad = false;
        HandBidTo(Mediation.Interstitial, adUnitId, NewInterstitialBid(slotId));
    }

    void BidForBanner()
    {
        if (!bidderSdkInitialized) return;

        // Ends the old banner's fetching even when no slot is found for the new one.
        bannerAdRequest?.DestroyFetchManager();
        var (format, width, height) = GetBannerType() == BannerType.BigBanner ? ("leaderboard", 728, 90) : ("banner", 320, 50);
        if (BidderSlot(format) is not { } slotId) return;

        bannerAdRequest = Bidder.NewBannerRequest(width, height, slotId);
        HandBidTo(Mediation.Banner, currentBannerAdUnit, bannerAdRequest);
    }
}
