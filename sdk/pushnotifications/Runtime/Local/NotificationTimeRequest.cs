namespace Zandrel.PushNotifications;

/// <summary>When a notification shows: once, a number of times, or again and again.</summary>
public readonly record struct NotificationTimeRequest
{
    public const int MaximumAvailableNotificationsCount = 50;

    public NotificationTimeRequest(DateTime fireDate) : this(fireDate, TimeSpan.Zero, 1) { }

    /// <summary>Repeats until it is cancelled.</summary>
    public NotificationTimeRequest(DateTime fireDate, TimeSpan repeatInterval) => (FireDate, RepeatInterval) = (fireDate, repeatInterval);

    public NotificationTimeRequest(DateTime fireDate, TimeSpan repeatInterval, int showCount) : this(fireDate, repeatInterval) =>
        ShowCount = Math.Clamp(showCount, 1, MaximumAvailableNotificationsCount);

    public DateTime FireDate { get; }

    public TimeSpan RepeatInterval { get; }

    public int ShowCount { get; }

    public bool IsRepeatable => ShowCount == 0;
}
