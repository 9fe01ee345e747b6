using Newtonsoft.Json;

namespace Zandrel.Ads;

/// <summary>How the second provider tries to outbid each advert that the main one has loaded.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public class PostBidConfig
{
    public PostBidInterstitialConfig Interstitial = new();
    public PostBidRewardedVideoConfig RewardedVideo = new();

    /// <summary>The most post-bid interstitials in a row; negative for no limit.</summary>
    public int ConsecutiveAdsLimit = -1;
}

public abstract class PostBidFormatConfig
{
    public string? GoogleIOSId;
    public string? GoogleAndroidId;
    public PostBidCpmRange? CpmRange;

    /// <summary>Wins over the range when both are given.</summary>
    public PostBidCpmWaterfall? CpmWaterfall;

    /// <summary>Failed requests allowed after each load of the main provider.</summary>
    public int RequestCountLimit = 1000;
}

public class PostBidInterstitialConfig : PostBidFormatConfig;

public class PostBidRewardedVideoConfig : PostBidFormatConfig;

/// <summary>A multiplier of the floor that steps up after each load and down after each failure.</summary>
public class PostBidCpmRange
{
    public float Min;
    public float Initial;
    public float Max;
    public float Step;
}

/// <summary>Floors that are tried from the highest down.</summary>
public class PostBidCpmWaterfall
{
    public List<WaterfallLine?>? Lines;
}

public class WaterfallLine
{
    /// <summary>"fixed" or "multiplier".</summary>
    public string? Type;

    public float Value;
}
