using Newtonsoft.Json;

namespace Zandrel;

/// <summary>One grant of a reward to this player.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class UserReward
{
    [JsonProperty("user_reward_id")] public long Id;

    /// <summary>0 until the reward has been consumed.</summary>
    [JsonProperty("status")] public long Status;

    [JsonProperty("reward")] public Reward? Reward;
    [JsonProperty("product_id")] public int? ProductId;
    [JsonProperty("source")] public string? Source;
    [JsonProperty("transaction_id")] public string? TransactionId;
    [JsonProperty("metadata")] public Dictionary<string, object?>? Metadata;

    /// <summary>The type's default when the entry is missing or of another kind.</summary>
    public T? GetFromMetadata<T>(string key) => Reward.ValueOf<T>(Metadata, key);
}
