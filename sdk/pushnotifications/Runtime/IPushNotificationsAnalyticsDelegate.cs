namespace Zandrel.PushNotifications;

/// <summary>Reports what becomes of the permission and of notifications.</summary>
public interface IPushNotificationsAnalyticsDelegate
{
    void LogPermissionAuthorized();

    void LogPermissionDenied();

    void LogNotificationReceived(Dictionary<string, object?> payload);

    void LogNotificationOpened(Dictionary<string, object?> payload);
}
