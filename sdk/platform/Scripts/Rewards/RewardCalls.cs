/*
 * Shapes the JSON that RewardsManager exchanges to fetch unconsumed rewards and report consumed
 * ones.
 */
using Newtonsoft.Json;

namespace Zandrel;

[JsonObject(MemberSerialization.OptIn)]
public sealed class UnconsumedRequest : GameServerRequest;

[JsonObject(MemberSerialization.OptIn)]
public sealed class UnconsumedResponse
{
    /// <summary>
    /// Null entries are skipped; more than MostRewardsListed entries refuse the whole answer.
    /// </summary>
    [JsonProperty("items")] public List<UserReward?>? Items;
}

[JsonObject(MemberSerialization.OptIn)]
public sealed class ConsumeCallRequest : GameServerRequest
{
    /// <summary>
    /// Ids stay queued and are sent again until the status is 200.
    /// </summary>
    [JsonProperty("user_reward_ids")] public List<long>? Ids;
}
