using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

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

    /// <summary>The type's default when the attribute is missing or of another kind.</summary>
    public T? GetAttribute<T>(string key) => ValueOf<T>(Attributes, key);

    internal static T? ValueOf<T>(Dictionary<string, object?>? values, string key)
    {
        try
        {
            return values?.GetValueOrDefault(key) is { } value ? JToken.FromObject(value).ToObject<T>() : default;
        }
        catch (Exception)
        {
            return default;
        }
    }
}
