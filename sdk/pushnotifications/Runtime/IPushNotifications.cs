namespace Zandrel.PushNotifications;

/// <summary>The permission to notify, the push token, and notifications both remote and local.</summary>
public interface IPushNotifications
{
    /// <summary>A handler that comes after a notification was opened is called with it at once.</summary>
    event Action<NotificationData> OnPushNotificationOpened;

    event Action<NotificationData> OnPushNotificationReceived;

    event Action<PermissionStatus> OnPermissionStatusChanged;

    string? PushToken { get; }

    string? UserId { get; }

    PermissionStatus PermissionStatus { get; }

    IPushNotificationsAnalyticsDelegate AnalyticsDelegate { get; set; }

    void Init();

    string GetTag(string name);

    void SetTag(string name, string value);

    void DeleteTag(string name);

    void DeleteAllTags();

    /// <inheritdoc cref="ILocalNotifications.SetupCategories"/>
    void SetupCategories(params CategoryRequest[]? categories);

    /// <inheritdoc cref="ILocalNotifications.ScheduleNotification"/>
    string[] ScheduleNotification(NotificationRequest request, NotificationTimeRequest timeRequest);

    string[] ScheduleNotification(NotificationRequest request, DateTime fireDate);

    void Cancel(string id);

    void CancelAll();

    /// <summary>True only when the player allows notifications outright.</summary>
    Task<bool> AskForPermissionsAsync();

    void OpenNativeNotificationSettings();
}
