using Newtonsoft.Json;

namespace Zandrel.Ads;

/// <summary>The remote document that says which adverts load and how often they show.</summary>
public class AdsConfig
{
    public const string RemoteKey = "ad_remote_config";
    public const float NoFloor = -1;

    /// <summary>Without it every interstitial may show; with it, only those that it names.</summary>
    public Dictionary<string, Placement?>? Placements;

    public List<CrossPromo>? CrossPromos;

    /// <summary>Seconds before a slot's first retry.</summary>
    public float RefreshPeriod = 20;

    public float RefreshPeriodIncrementValue;
    public float RefreshPeriodMaxValue = 20;
    public bool EnableBanners;
    public bool EnableBannersLandscape;
    public BannerPosition BannerPosition;
    public BannerPosition BannerPositionLandscape;
    public BadgesConfig? BadgesConfig;
    public PauseDuration? PauseDurationToResumeWithAd;
    public bool EnableRewardedInsteadInterstitial;
    public bool EnableInterstitialInsteadRewarded;
    public float InterstitialCpmFloor = NoFloor;
    public float RewardedCpmFloor = NoFloor;
    public float BannerCpmFloor = NoFloor;
    public List<MediationAdUnitData>? MaxInterstitials;
    public List<MediationAdUnitData>? MaxRewardedVideos;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public PostBidConfig PostBid = new();

    public AppHarbrConfig? AppHarbrConfig;
}

/// <summary>One step of the main provider's waterfall.</summary>
public class MediationAdUnitData
{
    public string? IosAdUnitId;
    public string? AndroidAdUnitId;
    public string? Tag;
    public float CpmFloor;
    public bool RetryEnabled = true;
    public bool SequentialLoadingEnabled = true;
}

/// <summary>An ad unit that takes over certain interstitials of a run, within a daily and a lifetime limit.</summary>
public class CrossPromo
{
    public List<int>? ImpressionOrderNumber;
    public int LifetimeLimit;
    public int DailyLimit;
    public int Priority;
    public string? AdUnit;
    public string? CampaignId;
}
