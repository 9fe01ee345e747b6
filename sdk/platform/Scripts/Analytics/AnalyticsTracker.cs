namespace Zandrel;

/// <summary>The base of every tracker: adapts an event's name to its destination, then delivers it.</summary>
public abstract class AnalyticsTracker : IAnalyticsTracker
{
    public void LogEvent(Event e, DateTime? customTimestamp)
    {
        e.Name = AdaptEventName(e.Name);
        LogEventImplementation(e, customTimestamp);
    }

    /// <summary>A tracker that throws here is left out for the rest of the process.</summary>
    public virtual void Init() { }

    protected virtual string AdaptEventName(string eventName) => eventName;

    protected abstract void LogEventImplementation(Event e, DateTime? customTimestamp);

    public virtual void SetUserProperty(string key, string value) { }
}
