using Newtonsoft.Json;

namespace Zandrel.PushNotifications;

/// <summary>The built-in settings of the push package.</summary>
public interface IPushNotificationsConfig
{
    /// <summary>The game's id at the remote push service.</summary>
    string? PushServiceAppId { get; }

    bool DisableInFocusNotifications { get; }

    /// <summary>Whether local notifications are reported through the facade as well.</summary>
    bool HandleLocalNotifications { get; }
}

/// <summary>The resource "PushNotificationsConfig".</summary>
public sealed class PushNotificationsConfig : DataAsset, IPushNotificationsConfig
{
    [JsonProperty] public string? PushServiceAppId { get; init; }

    [JsonProperty] public bool DisableInFocusNotifications { get; init; }

    [JsonProperty] public bool HandleLocalNotifications { get; init; }
}
