namespace Zandrel.PushNotifications;

/// <summary>The device's notification centre: the permission, channels, and notifications that wait for their time.</summary>
public interface INotificationCenter
{
    /// <summary>A notification has come due while the game runs. Raised on the main thread.</summary>
    event Action<NotificationIntent> Received;

    SystemPermission Permission { get; }

    /// <summary>The notification that the player last opened the game with.</summary>
    NotificationIntent? LastOpened { get; }

    /// <summary>While the player is being asked, the permission is pending.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void DeleteChannel(string id);

    void Send(DeviceNotification notification);

    /// <summary>Withdraws it, whether it still waits or is showing.</summary>
    void Cancel(int id);

    void CancelAll();
}

/// <summary>The permission to notify, in the device's own terms.</summary>
public enum SystemPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedForGood,
    RequestPending,
    Blocked,
}

/// <summary>What a notification hands back to the game.</summary>
public sealed record NotificationIntent(int Id, string? Channel, string? Data);

/// <summary>A kind of notification that the player can switch off by itself. Lights, patterns and groups are never used.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool IsImportant { get; init; }

    public bool ShowsBadge { get; init; }

    public bool Vibrates { get; init; }

    public bool IsPrivateOnLockScreen { get; init; }
}

/// <summary>A notification as the device takes it.</summary>
/// <param name="FireTime">Local time.</param>
public sealed record DeviceNotification(NotificationIntent Intent, string Title, string Text, DateTime FireTime)
{
    public TimeSpan? RepeatInterval { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    public int BadgeNumber { get; init; }

    public bool CancelsWhenTapped { get; init; }
}
