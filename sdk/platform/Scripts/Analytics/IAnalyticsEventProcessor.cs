namespace Zandrel;

/// <summary>Sees every event before the trackers do, and may change it.</summary>
public interface IAnalyticsEventProcessor
{
    Event ProcessEvent(Event e);
}
