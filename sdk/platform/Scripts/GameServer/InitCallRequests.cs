using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The body of "/install_init", sent while no token is stored.</summary>
public sealed class InstallInitCallRequest : BaseInitCallRequest
{
    [JsonProperty("app_id")] public string? AppId;
    [JsonProperty("install_id")] public string? InstallId;
    [JsonProperty("external_id")] public string? ExternalId;
    [JsonProperty("installed_at")] public string? InstallDate;
}

/// <summary>The body of "/init".</summary>
public sealed class InitCallRequest : BaseInitCallRequest
{
    [JsonProperty("token")] public string? Token;
}
