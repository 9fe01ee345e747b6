namespace Zandrel.PushNotifications;

/// <summary>Notifications that the game schedules on the device itself.</summary>
public interface ILocalNotifications
{
    event Action<NotificationData> OnNotificationOpened;

    event Action<NotificationData> OnNotificationReceived;

    void Init();

    /// <summary>Registers the channels, and deletes those of the last call that are not among them.</summary>
    void SetupCategories(params CategoryRequest[]? categories);

    /// <summary>Answers the ids, which are the only handle for cancelling.</summary>
    string[] ScheduleNotification(NotificationRequest request, NotificationTimeRequest timeRequest);

    void Cancel(string id);

    void CancelAll();
}
