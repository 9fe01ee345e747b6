namespace Zandrel.Ads;

/// <summary>Turns the value of the main provider's advert into the floor of the next post-bid request.</summary>
public static class CpmHelper
{
    /// <summary>1, which leaves the floor as it is, for a range whose ends are the wrong way round.</summary>
    public static float CalculateCpmRangeMultiplier(int adjustmentSteps, PostBidCpmRange range) =>
        range.Min <= range.Max ? Math.Clamp(range.Initial + range.Step * adjustmentSteps, range.Min, range.Max) : 1;

    /// <summary>A step that the clamp would swallow is not taken, so that one step back always leaves the bound.</summary>
    public static int UpdateCpmRangeAdjustment(int currentSteps, int step, PostBidCpmRange? range)
    {
        if (range is null) return currentSteps;

        var before = CalculateCpmRangeMultiplier(currentSteps, range);
        var after = CalculateCpmRangeMultiplier(currentSteps + step, range);
        return Maths.Approximately(before, after) ? currentSteps : currentSteps + step;
    }

    public static float CalculateRangeCpm(float value, int adjustmentSteps, PostBidCpmRange range) =>
        CalculateCpmRangeMultiplier(adjustmentSteps, range) * value;

    /// <summary>Line 0 is the highest floor, and a line past the end the lowest. A waterfall without floors gives the value.</summary>
    public static float CalculateWaterfallCpm(float value, int waterfallLine, PostBidCpmWaterfall waterfall)
    {
        var floors = (waterfall.Lines ?? []).Select(line => FloorOf(line, value)).OfType<float>().OrderDescending().ToList();
        return floors.Count == 0 ? value : floors[Math.Min(waterfallLine, floors.Count - 1)];
    }

    static float? FloorOf(WaterfallLine? line, float value) => line?.Type switch
    {
        "fixed" => line.Value,
        "multiplier" => line.Value * value,
        _ => null,
    };
}
