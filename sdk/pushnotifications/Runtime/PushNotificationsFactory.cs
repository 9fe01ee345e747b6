namespace Zandrel.PushNotifications;

/// <summary>Puts the facade together from this platform's parts.</summary>
public static class PushNotificationsFactory
{
    public static IPushNotifications Create()
    {
        var permissions = PushNotificationsPermissionsFactory.Create();
        return new PushNotifications(
            permissions,
            new AndroidRemotePushNotifications(permissions),
            new DummyTagManager(),
            LocalNotificationsFactory.Create(),
            new PushTokenSender());
    }
}

/// <summary>Chooses this platform's permission handler.</summary>
public static class PushNotificationsPermissionsFactory
{
    public static IPushNotificationsPermissions Create() => new AndroidPushNotificationsPermissions();
}

/// <summary>Chooses this platform's local notifications.</summary>
public static class LocalNotificationsFactory
{
    public static ILocalNotifications Create() => new AndroidLocalNotifications();
}
