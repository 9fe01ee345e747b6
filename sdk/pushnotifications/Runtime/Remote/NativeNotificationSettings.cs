namespace Zandrel.PushNotifications;

/// <summary>Opens the system's notification settings for the game. A failure is logged and goes no further.</summary>
public static class NativeNotificationSettings
{
    public static void Open() => Log.Guard(Providers.Current.RemotePush.OpenSettings);
}
