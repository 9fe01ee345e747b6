/*
 * Connects the permission handler, the remote service, tags, local notifications and the token
 * sender behind one interface. Init attaches handlers to each source before starting it, because a
 * source may raise events while it starts; a second call would attach them all again. Token and
 * permission changes lead to the token sender, while remote and local notifications share
 * HandleReceived and HandleOpened, which log to analytics and then call the game's handlers. Tags,
 * scheduling and cancelling are passed straight on.
 */
namespace Zandrel.PushNotifications;

/// <summary>Joins the package's parts: it keeps the push service told of token and permission, and passes notifications on.</summary>
public sealed class PushNotifications(
    IPushNotificationsPermissions permissions,
    IRemotePushNotifications remote,
    ITagManager tags,
    ILocalNotifications local,
    IPushTokenSender tokenSender) : IPushNotifications
{
    Action<NotificationData>? opened;
    NotificationData? cachedOpenedNotificationData;

    public event Action<NotificationData> OnPushNotificationOpened
    {
        add
        {
            opened += value;
            // The cached notification is not cleared, so each later subscriber gets it too, during
            // the subscription itself.
            if (cachedOpenedNotificationData is { } notification) value(notification);
        }
        remove => opened -= value;
    }

    public event Action<NotificationData>? OnPushNotificationReceived;

    public event Action<PermissionStatus>? OnPermissionStatusChanged;

    public string? PushToken => remote.PushToken;

    public string? UserId => remote.UserId;

    public PermissionStatus PermissionStatus => permissions.PermissionStatus;

    public IPushNotificationsAnalyticsDelegate AnalyticsDelegate { get; set; } = new DefaultAnalyticsDelegate();

    /// <summary>
    /// Read only in Init, so a replacement must be set before that.
    /// </summary>
    public IPushNotificationsConfigProvider ConfigProvider { get; set; } = new ResourcesPushNotificationsConfigProvider();

    public void Init()
    {
        // Without a config nothing is subscribed or started, and the method returns after logging
        // instead of throwing.
        if (ConfigProvider.GetConfig() is not { } config)
        {
            PushLogger.LogError(
                "Failed to initialize. Failed to load config\n"
                + "Please go to Edit -> ProjectSettings -> Zandrel -> PushNotifications and configure settings");
            return;
        }

        // Comes first because permissions.Init may report a change at once, and PermissionObserver
        // then already sends a token.
        tokenSender.Init();
        remote.OnPushTokenChanged += OnPushTokenChanged;
        permissions.PermissionStatusChanged += PermissionObserver;
        permissions.Init();

        InitLocalNotifications(config);
        remote.OnPushNotificationReceived += HandleReceived;
        remote.OnPushNotificationOpened += HandleOpened;
        remote.Init(config);
        tags.Init();

        // Sends the current state even if no change was reported above, so the sender is told on
        // each successful start.
        tokenSender.SendPushToken(PushToken, PermissionStatus);
    }

    public string GetTag(string name) => tags.GetTag(name);

    public void SetTag(string name, string value) => tags.SetTag(name, value);

    public void DeleteTag(string name) => tags.DeleteTag(name);

    public void DeleteAllTags() => tags.DeleteAllTags();

    public void SetupCategories(params CategoryRequest[]? categories) => local.SetupCategories(categories);

    public string[] ScheduleNotification(NotificationRequest request, NotificationTimeRequest timeRequest) =>
        local.ScheduleNotification(request, timeRequest);

    public string[] ScheduleNotification(NotificationRequest request, DateTime fireDate) =>
        ScheduleNotification(request, new NotificationTimeRequest(fireDate));

    public void Cancel(string id) => local.Cancel(id);

    public void CancelAll() => local.CancelAll();

    public async Task<bool> AskForPermissionsAsync()
    {
        PushLogger.Log("Request notification permission");
        return await permissions.RequestPermission() == PermissionStatus.Authorized;
    }

    public void OpenNativeNotificationSettings() => NativeNotificationSettings.Open();

    void InitLocalNotifications(IPushNotificationsConfig config)
    {
        // With the setting off, local notifications are still started and can be scheduled, but
        // their events do not reach the handlers here.
        if (config.HandleLocalNotifications)
        {
            PushLogger.Log("Subscribe on local notifications callbacks");
            local.OnNotificationReceived += HandleReceived;
            local.OnNotificationOpened += HandleOpened;
        }

        local.Init();
    }

    void OnPushTokenChanged(string token)
    {
        // A token that arrives while the permission is denied is held back; PermissionObserver
        // reads it from PushToken once the status becomes Authorized.
        if (PermissionStatus != PermissionStatus.Denied) tokenSender.SendPushToken(token, PermissionStatus);
    }

    void PermissionObserver(PermissionStatus status)
    {
        PushLogger.Log($"Permission status changed to {status}");
        OnPermissionStatusChanged.SafeInvoke(status);
        // Other statuses, such as Provisional, are only logged and passed to the game, without an
        // analytics event or a token sent.
        if (status == PermissionStatus.Denied)
        {
            AnalyticsDelegate.LogPermissionDenied();
            // The null token takes the place of the one sent earlier, so the sender no longer gets
            // a usable token along with a refusal.
            tokenSender.SendPushToken(null, status);
        }
        else if (status == PermissionStatus.Authorized)
        {
            AnalyticsDelegate.LogPermissionAuthorized();
            tokenSender.SendPushToken(PushToken, status);
        }
    }

    void HandleReceived(NotificationData notification)
    {
        // Arrivals are dropped, unlogged, under any other status; HandleOpened has no such check,
        // so an opened notification is always passed on.
        if (PermissionStatus is not (PermissionStatus.Authorized or PermissionStatus.Provisional)) return;

        PushLogger.Log("Push Notification Received");
        AnalyticsDelegate.LogNotificationReceived(notification.Payload);
        OnPushNotificationReceived.SafeInvoke(notification);
    }

    void HandleOpened(NotificationData notification)
    {
        PushLogger.Log("Push Notification Opened.");
        AnalyticsDelegate.LogNotificationOpened(notification.Payload);
        // Set before the handlers run: one that is added during the call below is not in the list
        // being invoked, but gets the notification from the cache.
        cachedOpenedNotificationData = notification;
        opened.SafeInvoke(notification);
    }
}
