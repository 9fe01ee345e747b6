namespace Zandrel.Ads;

/// <summary>A show that is prepared: its placement, its analytics parameters and the unit picked for it.</summary>
public class AdData
{
    public required string Placement { get; init; }

    public required Dictionary<string, object?> CustomAnalyticsParams { get; init; }

    public IAdUnit? AdUnit { get; init; }
}
