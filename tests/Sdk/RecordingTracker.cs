using Zandrel;

namespace Quadrine.Tests.Sdk;

/// <summary>Keeps the events that reach it.</summary>
class RecordingTracker : AnalyticsTracker
{
    public List<Event> Events { get; } = [];

    /// <summary>Makes one the SDK's only tracker; call it before <c>SDK.Init</c>.</summary>
    public static RecordingTracker Install()
    {
        var tracker = new RecordingTracker();
        SDK.Analytics.SetTrackers([tracker]);
        return tracker;
    }

    public List<Event> Named(string name) => Events.FindAll(e => e.Name == name);

    protected override void LogEventImplementation(Event e, DateTime? customTimestamp) => Events.Add(e);
}
