/*
 * Gives the body of a token upload its JSON field names; PushTokenSender fills it in.
 */
using Newtonsoft.Json;

namespace Zandrel.PushNotifications;

/// <summary>The body of a token upload.</summary>
public sealed class PushTokenRequest : RequestMessage
{
    [JsonProperty("app_id")] public string? AppId;
    [JsonProperty("install_id")] public string? InstallId;
    /// <summary>
    /// Include overrides the serializer's own setting for nulls, so a missing token is sent as an
    /// explicit null.
    /// </summary>
    [JsonProperty("push_token", NullValueHandling = NullValueHandling.Include)] public string? PushToken;
    [JsonProperty("permission_level")] public string? PermissionLevel;
    [JsonProperty("os")] public string? OS;
    [JsonProperty("build_variant")] public string? BuildVariant;
}
