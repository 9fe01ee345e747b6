using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The shipped resource that the attribution service is started with.</summary>
public sealed class AttributionConfig : DataAsset
{
    [JsonProperty("devKey")] public string? DevKey { get; init; }
    [JsonProperty("appleAppId")] public string? AppleAppId { get; init; }
    [JsonProperty("debugEnabled")] public bool DebugEnabled { get; init; }
}

/// <summary>When a new player counts as valuable: enough games, and first interstitials that paid well.</summary>
public sealed class GcProEventConfig
{
    [JsonProperty("games")] public int Games { get; init; }
    [JsonProperty("interstitial_count")] public int InterstitialCount { get; init; }
    [JsonProperty("interstitial_avg_cpm")] public double InterstitialAvgCpm { get; init; }
}

/// <summary>On how many of the first days a player must return to count as retained.</summary>
public sealed class AttributionRetentionEventSettings
{
    [JsonProperty("target_return_times")] public int TargetReturnTimes { get; init; }
    [JsonProperty("target_timeframe")] public int TargetTimeFrame { get; init; }
}
