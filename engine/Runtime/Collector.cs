namespace Quadrine.Engine;

/// <summary>
/// Chooses the frame in which the runtime collects its youngest generation. Left to itself, the runtime collects in whichever frame
/// fills that generation, which is most often a heavy one: the frame of a drop allocates as much as a few hundred resting frames, and
/// a collection pauses for some 2 to 3 ms however little it finds alive. So once the generation is three quarters as full as the
/// runtime has let it grow before a collection of its own, the next frame whose update was light ends with the collection.
/// </summary>
sealed class Collector(Func<long> allocated, Func<int> collections, Func<long> youngestBeforeLast, Action collect)
{
    const double FullEnough = 0.75;

    /// <summary>An update this short leaves the frame room for a collection.</summary>
    const double LightMs = 0.5;

    /// <summary>The runtime's own.</summary>
    public static readonly Collector Runtime = new(
        () => GC.GetTotalAllocatedBytes(),
        () => GC.CollectionCount(0),
        () => GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[0].SizeBeforeBytes,
        () => GC.Collect(0, GCCollectionMode.Forced, blocking: true));

    long budget;
    long allocatedAtLast;
    int seen = -1;

    /// <summary>The most that the youngest generation has held when the runtime collected it, as far as seen.</summary>
    public long Budget => budget;

    /// <summary>At the end of a frame's update, with the time that the update took.</summary>
    public void AfterUpdate(double updateMs)
    {
        var now = allocated();
        if (collections() != seen)
        {
            // A collection that the runtime chose shows how full it lets the generation grow; one that was asked for, as a scene
            // settles, came sooner, so only the largest is kept.
            seen = collections();
            allocatedAtLast = now;
            budget = Math.Max(budget, youngestBeforeLast());
            return;
        }

        if (budget == 0 || updateMs > LightMs || now - allocatedAtLast < FullEnough * budget) return;

        collect();
        seen = collections();
        allocatedAtLast = allocated();
    }
}
