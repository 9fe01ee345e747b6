/*
 * Sends through TriggerPushNotificationOpenedCmd.Report, so a change to the screen or argument
 * there alters this event too.
 */
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports that a notification arrived.</summary>
public static class TriggerPushNotificationReceivedCmd
{
    public static void Execute(string? notificationId, Dictionary<string, object?>? payload) =>
        TriggerPushNotificationOpenedCmd.Report(AnalyticEvents.PushNotificationReceived, payload);
}
