using Newtonsoft.Json;

namespace Zandrel;

/// <summary>Which of a bundle's rewards are given: all of them, or a random few.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RewardOperation
{
    public const string TypeRandom = "random_subset";
    public const string TypeFixed = "each";

    [JsonProperty("type")] public string? Type;
    [JsonProperty("attributes")] public AttributesData? Attributes;

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class AttributesData
    {
        [JsonProperty("results_number")] public int ResultsNumber;
    }
}
