/*
 * Schedules and cancels notifications through the notification centre, and turns the intents it
 * hands back into NotificationData for two events. Init listens for arrivals and checks at once
 * for an opened notification, so handlers must be attached before it or they miss that first
 * report. Payloads travel as JSON in the intent, and ids leave as decimal strings that Cancel
 * parses back. The channel ids of the last SetupCategories call are kept in preferences, so that a
 * later run can delete the ones dropped since.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Zandrel.PushNotifications;

/// <summary>Local notifications and their channels, over the device's notification centre.</summary>
public sealed class AndroidLocalNotifications : ILocalNotifications
{
    /// <summary>Remote notifications arrive on it, so it is never deleted.</summary>
    public const string DefaultRemoteChannelId = "fcm_fallback_notification_channel";

    public const string LastRegisteredLocalCategoriesPrefsKey = "LastRegisteredLocalPushNotificationsCategories";

    /// <summary>The one last reported as opened, which the device goes on naming at every return.</summary>
    int previousNotificationId;

    public event Action<NotificationData>? OnNotificationOpened;

    public event Action<NotificationData>? OnNotificationReceived;

    static INotificationCenter Center => Providers.Current.Notifications;

    public void Init()
    {
        Center.Received += ReportReceived;
        PushNotificationsLifecycleHelper.CheckNowAndOnReturn(ReportOpened);
    }

    public void SetupCategories(params CategoryRequest[]? categories)
    {
        // Matches only a list with at least one element; null or empty is refused before any
        // channel or the stored list is touched.
        if (categories is not [_, ..])
        {
            PushLogger.LogError("You should specify at least one category");
            return;
        }

        var ids = categories.Select(category => category.CategoryId).ToList();
        var earlierIds = PrefsEx.GetObject<List<string>>(LastRegisteredLocalCategoriesPrefsKey) ?? [];
        // With "a" and "b" stored and "b" and "c" given, only "a" is deleted; "b" and "c" are then
        // registered.
        foreach (var id in earlierIds.Except([.. ids, DefaultRemoteChannelId])) Center.DeleteChannel(id);
        foreach (var category in categories) Center.RegisterChannel(ToChannel(category));
        PrefsEx.SetObject(LastRegisteredLocalCategoriesPrefsKey, ids);
    }

    public string[] ScheduleNotification(NotificationRequest request, NotificationTimeRequest timeRequest)
    {
        var (first, interval) = (timeRequest.FireDate, timeRequest.RepeatInterval);
        // An endless series is a single notification under one id, which the device repeats, so
        // cancelling that id ends the whole series.
        if (timeRequest.IsRepeatable) return [Send(request, NotificationUtils.GetRandomNotificationId(), first, interval)];

        // Ids drawn in one instant differ only by chance, and a notification would replace an earlier one of the same id.
        HashSet<int> ids = [];
        while (ids.Count < timeRequest.ShowCount) ids.Add(NotificationUtils.GetRandomNotificationId());
        // A first time of 10:00, an interval of one hour and a count of 3 give separate
        // notifications at 10:00, 11:00 and 12:00, each to be cancelled by its own id.
        return [.. ids.Select((id, index) => Send(request, id, first + index * interval, repeatInterval: null))];
    }

    public void Cancel(string id)
    {
        if (int.TryParse(id, CultureInfo.InvariantCulture, out var number))
        {
            Center.Cancel(number);
            return;
        }

        PushLogger.LogError(
            $"Failed to cancel notification with id '{id}'. Please use int parsable identifiers to cancel notifications on android");
    }

    public void CancelAll() => Center.CancelAll();

    static NotificationChannel ToChannel(CategoryRequest category) =>
        new(category.CategoryId, category.CategoryName, category.CategoryDescription)
        {
            IsImportant = category.ShowInForeground,
            ShowsBadge = category.ShowBadge,
            Vibrates = true,
            IsPrivateOnLockScreen = true,
        };

    static string Send(NotificationRequest request, int id, DateTime fireTime, TimeSpan? repeatInterval)
    {
        // A missing payload stays null here and comes back from ReadPayload as an empty
        // dictionary.
        var intent = new NotificationIntent(id, request.CategoryId, request.Payload is null ? null : JSON.Serialize(request.Payload));
        Center.Send(new DeviceNotification(intent, request.Title, request.Body, fireTime)
        {
            RepeatInterval = repeatInterval,
            SmallIcon = request.SmallIconId,
            LargeIcon = request.LargeIconId,
            BadgeNumber = request.ShowBadge ? 1 : 0,
            CancelsWhenTapped = true,
        });
        return id.ToString(CultureInfo.InvariantCulture);
    }

    static NotificationData Convert(NotificationIntent intent) =>
        new(intent.Id.ToString(CultureInfo.InvariantCulture), intent.Channel, ReadPayload(intent.Data));

    /// <summary>
    /// Absent, empty or malformed text yields an empty dictionary, so the notification is still
    /// reported, only without its data.
    /// </summary>
    static Dictionary<string, object?> ReadPayload(string? json)
    {
        if (string.IsNullOrEmpty(json)) return [];

        try
        {
            return JSON.Deserialize<Dictionary<string, object?>>(json) ?? [];
        }
        catch (JsonException exception)
        {
            PushLogger.LogUnreadableIntent(exception, json);
            return [];
        }
    }

    void ReportReceived(NotificationIntent intent)
    {
        if (intent.Id != previousNotificationId) OnNotificationReceived?.Invoke(Convert(intent));
    }

    void ReportOpened()
    {
        // The remembered id starts at 0, which matches no generated id, since those are at least
        // 1.
        if (Center.LastOpened is not { } intent || intent.Id == previousNotificationId) return;

        OnNotificationOpened?.Invoke(Convert(intent));
        // Cancelling below does not stop the device from naming this intent as last opened, so the
        // remembered id is what prevents a second report.
        previousNotificationId = intent.Id;
        Center.Cancel(intent.Id);
    }
}
