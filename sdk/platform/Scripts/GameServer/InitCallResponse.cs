using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zandrel;

/// <summary>The answer to both init calls. Members that it does not list are kept as custom sections for other modules.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class InitCallResponse
{
    [JsonProperty("token")] public string? Token;
    [JsonProperty("account")] public AccountModel? Account;
    [JsonProperty("settings")] public Dictionary<string, object?>? Settings;
    [JsonProperty("data_regulations")] public DataRegulationsSettings? DataRegulations;
    [JsonProperty("debug")] public DebugSettings? Debug;
    [JsonProperty("configs")] public Dictionary<string, Config?>? Configs;
    [JsonProperty("update_required")] public UpdateRequiredSettings? UpdateRequired;

    [JsonExtensionData] readonly Dictionary<string, JToken> customSections = [];

    public string? ConfigUrl(string configName) => Configs?.GetValueOrDefault(configName)?.Url;

    /// <summary>Null when the section is missing; one that does not fit the type throws.</summary>
    public T? GetCustomSection<T>(string key) => customSections.GetValueOrDefault(key) is { } section ? section.ToObject<T>() : default;

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class AccountModel
    {
        [JsonProperty("public_id")] public string? PublicId;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class DataRegulationsSettings
    {
        [JsonProperty("gdpr")] public bool GDPR;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class DebugSettings
    {
        [JsonProperty("enabled")] public bool Enabled;
        [JsonProperty("slack_config", NullValueHandling = NullValueHandling.Ignore)] public SlackSettings SlackConfig;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public struct SlackSettings
    {
        [JsonProperty("token")] public string? Token;
        [JsonProperty("channel")] public string? Channel;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class Config
    {
        [JsonProperty("url")] public string? Url;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class UpdateRequiredSettings
    {
        [JsonProperty("type")] public string? Type;
        [JsonProperty("rewards")] public List<Reward>? Rewards;
    }
}
