/*
 * Holds scheduled notifications by id, while a single polling loop, started by Send, fires those
 * that are due. Firing puts a repeating notification back on the schedule, then shows a toast and
 * raises Received if permission and channel allow. A tap stores the intent in LastOpened and
 * cycles the focus, which is the game's cue to look. Only the permission is kept in Prefs. No lock
 * guards the rest, so calls belong on one thread.
 */
using Zandrel.PushNotifications;

namespace Quadrine.StandIns;

/// <summary>Stands in for the device's notification centre. What is scheduled waits in memory, and shows as a toast.</summary>
public sealed class NotificationCenterStandIn : INotificationCenter
{
    const string PermissionKey = "standin-notification-permission";

    static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(0.5);

    readonly Dictionary<int, DeviceNotification> scheduled = [];
    readonly Dictionary<int, Toast> toasts = [];
    /// <summary>
    /// While the question is open, this hides the stored permission behind RequestPending.
    /// </summary>
    bool isAsking;
    bool isWatching;

    public event Action<NotificationIntent>? Received;

    public SystemPermission Permission
    {
        get => isAsking ? SystemPermission.RequestPending : (SystemPermission)Prefs.GetInt(PermissionKey);
        set => Prefs.SetInt(PermissionKey, (int)value);
    }

    public NotificationIntent? LastOpened { get; set; }

    public Dictionary<string, NotificationChannel> Channels { get; } = [];

    public IReadOnlyCollection<DeviceNotification> Scheduled => scheduled.Values;

    public void RequestPermission()
    {
        // A pending request is ignored, so a second call cannot open a second dialog: AskPlayer
        // sets isAsking before it first waits.
        if (Permission is SystemPermission.NotRequested or SystemPermission.Denied) AskPlayer().Forget();
    }

    public void RegisterChannel(NotificationChannel channel) => Channels[channel.Id] = channel;

    public void DeleteChannel(string id) => Channels.Remove(id);

    public void Send(DeviceNotification notification)
    {
        // An id that is already waiting is replaced.
        scheduled[notification.Intent.Id] = notification;
        if (!isWatching) WatchCalendar().Forget();
    }

    public void Cancel(int id)
    {
        scheduled.Remove(id);
        TakeDownToast(id);
    }

    public void CancelAll()
    {
        // An id may be waiting, on show, or both. The list is a copy because Cancel removes from
        // both dictionaries.
        foreach (var id in scheduled.Keys.Union(toasts.Keys).ToList()) Cancel(id);
    }

    /// <summary>A phone leaves the game for its tray or its settings, and the game looks at what changed when the focus returns.</summary>
    internal static void ReturnToGame()
    {
        App.SetFocused(false);
        App.SetFocused(true);
    }

    /// <summary>
    /// Asks whatever the stored answer is, which lets RemotePushStandIn change a permission already
    /// given.
    /// </summary>
    internal async Task AskPlayer()
    {
        isAsking = true;
        var allowed = await Dialogs.Show(Text("Title"), Text("Question"), Text("Allow"), Text("Refuse"));
        isAsking = false;
        Permission = allowed ? SystemPermission.Allowed : SystemPermission.Denied;

        static string Text(string role) => Translations.Get("NotificationPermission/" + role);
    }

    async Task WatchCalendar()
    {
        isWatching = true;
        // The loop ends once nothing waits, and the next Send starts another. Nothing is awaited
        // between the last check and clearing isWatching, so no Send can slip in unseen.
        while (scheduled.Count > 0)
        {
            await Clock.Delay(CheckInterval);
            // Copied to a list first, since Fire changes the schedule while this runs.
            foreach (var due in scheduled.Values.Where(it => it.FireTime <= Clock.Now).ToList()) Log.Guard(() => Fire(due));
        }

        isWatching = false;
    }

    void Fire(DeviceNotification notification)
    {
        var intent = notification.Intent;
        Cancel(intent.Id);
        // Counted from now, not from the old FireTime: an hourly one due at 10:00:00.0 and fired
        // at 10:00:00.4 comes next at 11:00:00.4. It is rescheduled before the permission check,
        // so it keeps recurring while permission is refused.
        if (notification.RepeatInterval is { Ticks: > 0 } interval) Send(notification with { FireTime = Clock.Now + interval });
        if (Permission != SystemPermission.Allowed || !Channels.ContainsKey(intent.Channel ?? "")) return;

        toasts[intent.Id] = Toast.Show(notification.Title, notification.Text, tapped: () =>
        {
            // Must be set before the focus returns, as that is when the game looks.
            LastOpened = intent;
            ReturnToGame();
        });
        Received?.Invoke(intent);
    }

    void TakeDownToast(int id)
    {
        // A toast that left by itself keeps its entry here, hence the check that it is still
        // alive.
        if (toasts.Remove(id, out var toast) && toast.IsAlive()) toast.Dismiss();
    }
}
