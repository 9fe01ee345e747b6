namespace Zandrel.PushNotifications;

/// <summary>Where the push package gets its settings.</summary>
public interface IPushNotificationsConfigProvider
{
    IPushNotificationsConfig? GetConfig();
}

/// <summary>Takes them from the built-in resources.</summary>
public sealed class ResourcesPushNotificationsConfigProvider : IPushNotificationsConfigProvider
{
    public IPushNotificationsConfig? GetConfig() => Resources.Load<PushNotificationsConfig>("PushNotificationsConfig");
}
