/*
 * Turns the four reports of the push package into analytics events. The permission events carry no
 * data, while both notification events go through LogNotification, which cuts the payload down.
 */
using Values = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel.PushNotifications;

/// <summary>Reports through the SDK's analytics. Of a notification's payload only the template's id is passed on.</summary>
public sealed class DefaultAnalyticsDelegate : IPushNotificationsAnalyticsDelegate
{
    const string TemplateIdKey = "template_id";

    public void LogPermissionAuthorized() => SDKCore.Analytics.LogEvent(AnalyticEvents.PushNotificationPermissionAuthorized);

    public void LogPermissionDenied() => SDKCore.Analytics.LogEvent(AnalyticEvents.PushNotificationPermissionDenied);

    public void LogNotificationReceived(Values payload) => LogNotification(AnalyticEvents.PushNotificationReceived, payload);

    public void LogNotificationOpened(Values payload) => LogNotification(AnalyticEvents.PushNotificationOpened, payload);

    /// <summary>
    /// Builds a new dictionary and leaves the caller's payload untouched. One with "template_id"
    /// and "text" is sent with "template_id" alone; one without that key is sent as an empty
    /// dictionary.
    /// </summary>
    static void LogNotification(string eventName, Values payload) => SDKCore.Analytics.LogEvent(
        eventName, "type", null, SDKCore.Analytics.GameType, ScreenNames.Notification,
        payload.Where(entry => entry.Key == TemplateIdKey).ToDictionary());
}
