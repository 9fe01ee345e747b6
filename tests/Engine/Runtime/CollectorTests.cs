namespace Quadrine.Tests.Engine.Runtime;

public class CollectorTests
{
    const long MB = 1 << 20;

    long allocated;
    int collections;
    long youngestBefore;
    readonly List<long> collectedAt = [];

    Collector NewCollector() => new(() => allocated, () => collections, () => youngestBefore, () =>
    {
        collectedAt.Add(allocated);
        (collections, youngestBefore) = (collections + 1, allocated);
    });

    /// <summary>The runtime collects on its own when the youngest generation holds this much.</summary>
    void RuntimeCollects(long size) => (collections, youngestBefore, allocated) = (collections + 1, size, allocated + size);

    [Fact]
    public void Once_the_youngest_generation_is_three_quarters_full_the_next_light_frame_collects_it()
    {
        var collector = NewCollector();
        collector.AfterUpdate(0.1);
        RuntimeCollects(16 * MB);
        collector.AfterUpdate(0.1);
        Assert.Equal(16 * MB, collector.Budget);

        var start = allocated;
        (double Ms, long Allocates)[] frames = [(0.1, 4 * MB), (0.1, 7 * MB), (3.0, 2 * MB), (0.6, 1 * MB), (0.2, 0), (0.1, 1 * MB)];
        foreach (var (ms, allocates) in frames)
        {
            allocated += allocates;
            collector.AfterUpdate(ms);
        }

        // At 11 MB it was not yet full enough; at 13 and 14 MB the updates were heavy; the light frame at 14 MB collected.
        Assert.Equal([start + 14 * MB], collectedAt);
    }

    [Fact]
    public void Nothing_is_collected_before_the_runtime_has_shown_how_full_it_lets_the_generation_grow()
    {
        var collector = NewCollector();
        for (var frame = 0; frame < 100; frame++)
        {
            allocated += MB;
            collector.AfterUpdate(0.1);
        }

        Assert.Empty(collectedAt);
    }

    [Fact]
    public void A_smaller_collection_asked_for_elsewhere_does_not_lower_the_measure()
    {
        var collector = NewCollector();
        collector.AfterUpdate(0.1);
        RuntimeCollects(16 * MB);
        collector.AfterUpdate(0.1);
        RuntimeCollects(2 * MB);
        collector.AfterUpdate(0.1);

        allocated += 6 * MB;
        collector.AfterUpdate(0.1);
        Assert.Equal(16 * MB, collector.Budget);
        Assert.Empty(collectedAt);
    }

    static object? garbage;

    [FreshFact]
    public void The_loop_measures_the_runtimes_collections_and_ends_light_frames_with_one_of_its_own()
    {
        Frames.Step(30);
        GC.Collect(0);
        Frames.Step();
        var budget = Collector.Runtime.Budget;
        Assert.True(budget > 0, "No frame showed the collector the runtime's collection.");

        // A sixteenth of the measure is made between one light frame and the next, so the generation is three quarters full after
        // twelve of them, well before the runtime would collect it.
        var (inFrames, between) = (0, 0);
        for (var frame = 0; frame < 40; frame++)
        {
            var count = GC.CollectionCount(0);
            for (var made = 0L; made < budget / 16; made += 1024) garbage = new byte[1000];
            between += GC.CollectionCount(0) - count;

            count = GC.CollectionCount(0);
            Frames.Step();
            inFrames += GC.CollectionCount(0) - count;
        }

        Assert.True(inFrames is >= 2 and <= 4, $"{inFrames} collections in the frames and {between} between them.");
    }
}
