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
}
