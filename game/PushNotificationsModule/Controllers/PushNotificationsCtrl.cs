/*
 * Attaches three handlers to the SDK's push notification events and detaches them again. The
 * handlers are empty, so an event changes nothing in the game's own state.
 */
using Zandrel;
using Zandrel.PushNotifications;

namespace Ironfern.PushNotificationsModule.Controllers;

/// <summary>Where the game hears of notifications. The SDK reports them to analytics itself, and the game has nothing to add.</summary>
public static class PushNotificationsCtrl
{
    public static void SubscribeToEvents()
    {
        // Detaching first keeps a repeated call from attaching each handler twice. Removing a
        // handler that is not attached does nothing, so the first call works too.
        UnsubscribeFromEvents();
        SDK.PushNotifications.OnPushNotificationOpened += OnPushNotificationOpened;
        SDK.PushNotifications.OnPushNotificationReceived += OnPushNotificationReceived;
        SDK.PushNotifications.OnPermissionStatusChanged += OnPermissionStatusChanged;
    }

    public static void UnsubscribeFromEvents()
    {
        SDK.PushNotifications.OnPushNotificationOpened -= OnPushNotificationOpened;
        SDK.PushNotifications.OnPushNotificationReceived -= OnPushNotificationReceived;
        SDK.PushNotifications.OnPermissionStatusChanged -= OnPermissionStatusChanged;
    }

    static void OnPushNotificationOpened(NotificationData notification) { }

    static void OnPushNotificationReceived(NotificationData notification) { }

    static void OnPermissionStatusChanged(PermissionStatus status) { }
}
