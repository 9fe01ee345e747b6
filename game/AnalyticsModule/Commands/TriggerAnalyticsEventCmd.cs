using Ironfern.AnalyticsModule.Queries;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Sends an event that needs no more than a name and a payload. The SDK adds the game type.</summary>
public static class TriggerAnalyticsEventCmd
{
    public static void Execute(AnalyticsEvents analyticsEvent, Dictionary<string, object?>? payload = null)
    {
        if (AnalyticsEventsLutQry.GetEnumStringValue(analyticsEvent) is { Length: > 0 } name) Execute(name, payload);
    }

    public static void Execute(AnalyticsEvents analyticsEvent, Dictionary<string, string> payload)
    {
        if (AnalyticsEventsLutQry.GetEnumStringValue(analyticsEvent) is { Length: > 0 } name) Execute(name, payload);
    }

    public static void Execute(string eventName, Dictionary<string, object?>? payload = null) => SDK.Analytics.LogEvent(eventName, payload);

    public static void Execute(string eventName, Dictionary<string, string> payload) => SDK.Analytics.LogEvent(eventName, payload);
}
