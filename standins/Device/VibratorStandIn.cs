using Zandrel.HapticFeedback;

namespace Quadrine.StandIns;

/// <summary>Stands in for a phone's vibration motor: it notes what would have been felt.</summary>
public sealed class VibratorStandIn : IVibratorPlugin
{
    readonly List<long[]> shapes = [];

    /// <summary>The timings of every pattern that was played.</summary>
    public RecentCalls<long[]> Played { get; } = new();

    public bool HasMotor { get; init; } = true;

    public int Stops { get; private set; }

    public int registerShape(long[] timings)
    {
        shapes.Add(timings);
        return shapes.Count - 1;
    }

    public void triggerShape(int id)
    {
        if (shapes.ElementAtOrDefault(id) is { } timings) triggerRaw(timings);
    }

    public void triggerRaw(long[] timings) => Played.Add(timings);

    public void stopVibrating() => Stops++;
}
