/*
 * Checks the price floors asked of post-bid adverts: from the lines of a waterfall, from steps
 * within a range, and from configs that yield none.
 */
using Zandrel.Ads;

namespace Quadrine.Tests.Sdk.Ads;

public class CpmHelperTests
{
    [Theory]
    [InlineData(10, 0, 12)]
    [InlineData(10, 1, 8)]
    [InlineData(10, 7, 5)]
    [InlineData(-1, 0, 5)]
    public void A_waterfall_gives_its_floors_from_the_highest_down(float value, int line, float floor)
    {
        (string Type, float Value)[] lines = [("fixed", 5), ("multiplier", 1.2f), ("Fixed", 99), ("multiplier", 0.8f)];
        var waterfall = new PostBidCpmWaterfall { Lines = [.. lines.Select(it => new WaterfallLine { Type = it.Type, Value = it.Value })] };

        Assert.Equal(floor, CpmHelper.CalculateWaterfallCpm(value, line, waterfall), precision: 4);
    }

    [Fact]
    public void Range_steps_stop_at_either_bound()
    {
        var range = new PostBidCpmRange { Min = 0.5f, Initial = 1, Max = 1.5f, Step = 0.25f };
        var steps = 0;

        // Lazy, and each step builds on the last, so it may be enumerated once.
        var walk = new[] { 1, 1, 1, -1, -1, -1, -1, -1 }.Select(step => steps = CpmHelper.UpdateCpmRangeAdjustment(steps, step, range));

        Assert.Equal([1, 2, 2, 1, 0, -1, -2, -2], walk);
    }

    [Fact]
    public void A_config_that_gives_no_floor_leaves_the_base_one()
    {
        Assert.Equal(7, CpmHelper.CalculateWaterfallCpm(7, 0, new PostBidCpmWaterfall()));
        Assert.Equal(7, CpmHelper.CalculateWaterfallCpm(7, 2, new PostBidCpmWaterfall { Lines = [] }));
        // Min above Max makes the range unusable.
        Assert.Equal(7, CpmHelper.CalculateRangeCpm(7, 1, new PostBidCpmRange { Min = 3, Initial = 2, Max = 1.5f, Step = 1 }));
    }
}
