/*
 * Accepts the same calls as a working implementation but schedules and reports nothing, so callers
 * need no platform check. Handlers are dropped on subscribing and scheduling answers no ids; only
 * the last categories are kept, null becoming an empty list.
 */
namespace Zandrel.PushNotifications;

/// <summary>For a platform without local notifications.</summary>
public sealed class DummyLocalNotifications : ILocalNotifications
{
    public event Action<NotificationData> OnNotificationOpened { add { } remove { } }

    public event Action<NotificationData> OnNotificationReceived { add { } remove { } }

    public IReadOnlyList<CategoryRequest> Categories { get; private set; } = [];

    public void Init() { }

    public void SetupCategories(params CategoryRequest[]? categories) => Categories = categories ?? [];

    public string[] ScheduleNotification(NotificationRequest request, NotificationTimeRequest timeRequest) => [];

    public void Cancel(string id) { }

    public void CancelAll() { }
}
