/*
 * Both notification commands send through Report, which fixes the screen and the "D0" type
 * argument, and leaves only the name and the payload to its caller.
 */
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports that the player opened a notification.</summary>
public static class TriggerPushNotificationOpenedCmd
{
    public static void Execute(string? notificationId, Dictionary<string, object?>? payload) =>
        Report(AnalyticEvents.PushNotificationOpened, payload);

    internal static void Report(string name, Dictionary<string, object?>? payload) => SDK.Analytics.LogEvent(
        new Event { Name = name, ScreenName = ScreenNames.Notification, ArgumentType = "type", ArgumentValue = "D0", Payload = payload });
}
