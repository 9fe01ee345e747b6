/*
 * Links the device's notification plugin to the game's push events. Init creates the node that
 * receives the plugin's messages and then requests a token; the answer comes through that node and
 * ends in KeepToken or RetryToken. Notifications that arrive take the same way, while an opened
 * one is fetched from the plugin, during Init and at each return of the focus. Both pass through
 * Convert, which turns their JSON into NotificationData. Subscribe before calling Init, since it
 * may already raise OnPushNotificationOpened.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zandrel.PushNotifications;

/// <summary>Gets the push token from the device's plugin and keeps it, and turns the plugin's intents into notifications.</summary>
public sealed class AndroidRemotePushNotifications(IPushNotificationsPermissions pushNotificationsPermissions) : IRemotePushNotifications
{
    const string PushTokenPrefsKey = "QRB_AndroidRemotePushNotifications_PushToken";
    const int MaxTokenRetries = 3;
    const int RetryStepMilliseconds = 3000;
    const int UnknownId = -1;

    NotificationManagerCallbacksBehaviour? callbacks;
    int lastNotificationId;
    int requestTokenAttempts;

    public event Action<NotificationData>? OnPushNotificationOpened;

    public event Action<NotificationData>? OnPushNotificationReceived;

    public event Action<string>? OnPushTokenChanged;

    public string? PushToken
    {
        get => Prefs.Has(PushTokenPrefsKey) ? Prefs.GetString(PushTokenPrefsKey) : null;
        set => Prefs.SetString(PushTokenPrefsKey, value ?? "");
    }

    public string? UserId { get; private set; }

    static INotificationManagerPlugin notificationManager => Providers.Current.RemotePush;

    public void Init(IPushNotificationsConfig config)
    {
        // The receiver must exist before the token is requested, because the plugin answers by
        // messages to its node.
        callbacks ??= CreateCallbacks();
        UserId = SDKCore.GameServer.InstallId;
        notificationManager.OnApplicationFocus(true);
        notificationManager.RequestToken();

        // Subscribed ahead of the check below, so that on a return the plugin hears of the focus
        // before it is asked for the last intent.
        PushNotificationsLifecycleHelper.Instance.OnFocusChanged += focused => notificationManager.OnApplicationFocus(focused);
        PushNotificationsLifecycleHelper.CheckNowAndOnReturn(ReportOpened);
    }

    /// <summary>A damaged intent is logged, and gives what could be read of it, without a channel.</summary>
    static (int Id, NotificationData Notification) Convert(string json)
    {
        // Kept outside the try so that it survives a later failure: if the id reads as 7 but the
        // data is damaged, the result still has the id 7, with an empty payload.
        var id = UnknownId;
        try
        {
            var intent = JObject.Parse(json);
            id = (int?)intent["notification_id"] ?? UnknownId;
            var payload = intent["data"]?.ToObject<JObject>()?["a"]?.ToObject<Dictionary<string, object?>>();
            return Notification((string?)intent["channel_id"], payload ?? []);
        }
        catch (Exception exception) when (
            exception is JsonException or ArgumentException or FormatException or OverflowException or InvalidCastException)
        {
            PushLogger.LogUnreadableIntent(exception, json);
            return Notification(null, []);
        }

        (int, NotificationData) Notification(string? channel, Dictionary<string, object?> payload) =>
            (id, new NotificationData(id.ToString(CultureInfo.InvariantCulture), channel, payload));
    }

    NotificationManagerCallbacksBehaviour CreateCallbacks()
    {
        var receiver = new NotificationManagerCallbacksBehaviour();
        receiver.MessageReceived += ReportReceived;
        receiver.TokenReceived += KeepToken;
        receiver.TokenFailedToReceive += () => RetryToken().Forget();
        new Node(NotificationManagerCallbacksBehaviour.NodeName) { receiver }.SurviveSceneLoads();
        return receiver;
    }

    void KeepToken(string token)
    {
        PushToken = token;
        OnPushTokenChanged?.Invoke(token);
    }

    async Task RetryToken()
    {
        // The waits grow by one step each time: 3000, 6000 and 9000 ms. A fourth failure ends here
        // without a new request.
        if (requestTokenAttempts >= MaxTokenRetries) return;

        await Clock.Delay(RetryStepMilliseconds * ++requestTokenAttempts);
        notificationManager.RequestToken();
    }

    void ReportReceived(string intent)
    {
        var status = pushNotificationsPermissions.PermissionStatus;
        // The null-conditional call skips its arguments too, so without a subscriber the intent is
        // not even parsed.
        if (status == PermissionStatus.Authorized) OnPushNotificationReceived?.Invoke(Convert(intent).Notification);
        else PushLogger.Log($"Skipping OnPushNotificationReceived, permission status: {status}");
    }

    /// <summary>The plugin names the same opening at every return, and it is reported once.</summary>
    void ReportOpened()
    {
        if (notificationManager.GetLastNotificationIntent() is not { Length: > 0 } intent) return;

        var (id, notification) = Convert(intent);
        if (id == lastNotificationId) return;

        // Stored before the event is raised, so a handler that throws does not get the same
        // opening again at the next return.
        lastNotificationId = id;
        OnPushNotificationOpened?.Invoke(notification);
    }
}
