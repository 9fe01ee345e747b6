namespace Zandrel.PushNotifications;

/// <summary>The push token, and the notifications that the push service sends.</summary>
public interface IRemotePushNotifications
{
    event Action<NotificationData> OnPushNotificationOpened;

    event Action<NotificationData> OnPushNotificationReceived;

    /// <summary>Raised whenever a token is delivered, also the same one again.</summary>
    event Action<string> OnPushTokenChanged;

    string? PushToken { get; }

    string? UserId { get; }

    void Init(IPushNotificationsConfig config);
}
