namespace Zandrel;

/// <summary>Delivers events to one destination.</summary>
public interface IAnalyticsTracker
{
    void LogEvent(Event e, DateTime? customTimestamp);
}
