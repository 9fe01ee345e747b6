using Newtonsoft.Json;

namespace Zandrel;

/// <summary>Something that the server grants. What its type means is for the game to decide.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Reward
{
    public const string TypeCoins = "coins";
    public const string TypeDisableAds = "remove_ads";
    public const string TypeBundle = "bundle";

    [JsonProperty("id")] public int Name;
    [JsonProperty("reward_type")] public string? RewardType;
    [JsonProperty("internal_id")] public string? InternalId;
    [JsonProperty("quantity")] public long Quantity;
    [JsonProperty("pre_discount_amount")] public long PrediscountAmount;
    [JsonProperty("content")] public List<Reward>? Rewards;
    [JsonProperty("attributes")] public Dictionary<string, object?>? Attributes;
    [JsonProperty("operation")] public RewardOperation? Operation;
}
