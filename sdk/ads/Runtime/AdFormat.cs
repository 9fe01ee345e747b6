/*
 * Lets one piece of reporting code serve both full-screen formats: ReportCall, ReportCallSuccess
 * and ReportImpression in AdManager take an AdFormat and read their event names and labels from
 * it. The two static instances are the complete set of words for each format. Since the fields are
 * required, adding one forces a value for both instances before the code compiles.
 */
namespace Zandrel.Ads;

/// <summary>The words by which interstitials and rewarded videos differ in logs and reports.</summary>
sealed class AdFormat
{
    /// <summary>
    /// ShowOperation uses nameof, so it follows a rename of the method, while the literal words
    /// stay as they are.
    /// </summary>
    public static readonly AdFormat Interstitial = new()
    {
        AnalyticsType = "interstitial",
        RevenueType = "interstitial",
        LogName = "interstitial",
        ShowOperation = nameof(AdManager.ShowInterstitial),
        CrashTimestampKey = "interstitial_ts",
        Request = AnalyticEvents.AdRequestInterstitial,
        RequestSuccess = AnalyticEvents.AdRequestSuccessInterstitial,
        RequestFailed = AnalyticEvents.AdRequestFailedToLoadInterstitial,
        Expired = AnalyticEvents.AdExpiredInterstitial,
        Call = AnalyticEvents.AdCallInterstitial,
        CallNotInitialized = AnalyticEvents.AdCallFailNotInitializedInterstitial,
        CallNotEnabled = AnalyticEvents.AdCallFailNotEnabledInterstitial,
        CallStillLoading = AnalyticEvents.AdCallFailStillLoadingInterstitial,
        CallNoAdToShow = AnalyticEvents.AdCallFailNoAdToShowInterstitial,
        CallSuccess = AnalyticEvents.AdCallSuccessInterstitial,
        Impression = AnalyticEvents.AdImpressionInterstitial,
    };

    /// <summary>
    /// Here the two type words differ: crash metadata gets "rewarded" from AnalyticsType, but
    /// revenue reports get "rewardedVideo" from RevenueType. Keep them as separate fields, although
    /// they are equal for interstitials.
    /// </summary>
    public static readonly AdFormat Rewarded = new()
    {
        AnalyticsType = "rewarded",
        RevenueType = "rewardedVideo",
        LogName = "rewarded video",
        ShowOperation = nameof(AdManager.ShowRewardedVideo),
        CrashTimestampKey = "rewarded_ts",
        Request = AnalyticEvents.AdRequestRewarded,
        RequestSuccess = AnalyticEvents.AdRequestSuccessRewarded,
        RequestFailed = AnalyticEvents.AdRequestFailedToLoadRewarded,
        Expired = AnalyticEvents.AdExpiredRewarded,
        Call = AnalyticEvents.AdCallRewarded,
        CallNotInitialized = AnalyticEvents.AdCallFailNotInitializedRewarded,
        CallNotEnabled = AnalyticEvents.AdCallFailNotEnabledRewarded,
        CallStillLoading = AnalyticEvents.AdCallFailStillLoadingRewarded,
        CallNoAdToShow = AnalyticEvents.AdCallFailNoAdToShowRewarded,
        CallSuccess = AnalyticEvents.AdCallSuccessRewarded,
        Impression = AnalyticEvents.AdImpressionRewarded,
    };

    public required string AnalyticsType, RevenueType, LogName, ShowOperation, CrashTimestampKey;

    public required string Request, RequestSuccess, RequestFailed, Expired;

    /// <summary>
    /// Call is logged with the placement and count, CallSuccess with the chosen unit's details, and
    /// Impression once the advert has been shown.
    /// </summary>
    public required string Call, CallNotInitialized, CallNotEnabled, CallStillLoading, CallNoAdToShow, CallSuccess, Impression;
}
