/*
 * Fulfils the push interface with nothing behind it: Init does nothing, the token and user id stay
 * null, and the events discard their subscribers, so no handler is kept or called.
 */
namespace Zandrel.PushNotifications;

/// <summary>For a platform without a push service.</summary>
public sealed class DummyRemotePushNotifications : IRemotePushNotifications
{
    public event Action<NotificationData> OnPushNotificationOpened { add { } remove { } }

    public event Action<NotificationData> OnPushNotificationReceived { add { } remove { } }

    public event Action<string> OnPushTokenChanged { add { } remove { } }

    public string? PushToken => null;

    public string? UserId => null;

    public void Init(IPushNotificationsConfig config) { }
}
