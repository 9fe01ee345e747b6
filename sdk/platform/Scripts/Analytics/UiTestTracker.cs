using Newtonsoft.Json;

namespace Zandrel;

/// <summary>Keeps every event as JSON for an outside UI test agent. It takes part only through <see cref="Analytics.SetTrackers"/>.</summary>
public class UiTestTracker : AnalyticsTracker
{
    static List<string> loggedEvents = [];

    /// <summary>Hands each event out once.</summary>
    public static List<string> GetLoggedEvents() => Interlocked.Exchange(ref loggedEvents, []);

    protected override void LogEventImplementation(Event e, DateTime? customTimestamp) => loggedEvents.Add(JsonConvert.SerializeObject(e));
}
