/*
 * Stores events and user properties in memory, and lets Available decide the outcome of the
 * dependency check.
 */
using Zandrel;

namespace Quadrine.StandIns;

/// <summary>A hosted analytics service that sends nothing anywhere and remembers only its latest events.</summary>
public sealed class HostedAnalyticsStandIn : IHostedAnalytics
{
    public bool Available { get; set; } = true;

    public bool IsCollecting { get; private set; }

    public RecentCalls<(string Name, IReadOnlyList<HostedAnalyticsParameter> Parameters)> Events { get; } = new();

    public Dictionary<string, string> UserProperties { get; } = [];

    public async Task<bool> CheckDependencies()
    {
        // Makes the answer arrive a frame later, so callers have to await it; Available is read
        // after that.
        await Clock.NextFrame();
        return Available;
    }

    public void EnableCollection() => IsCollecting = true;

    /// <summary>
    /// Recorded whether or not collection is enabled.
    /// </summary>
    public void LogEvent(string name, params IReadOnlyList<HostedAnalyticsParameter> parameters) => Events.Add((name, parameters));

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;
}
