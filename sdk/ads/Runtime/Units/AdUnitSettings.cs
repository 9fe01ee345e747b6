namespace Zandrel.Ads;

/// <summary>Where a unit takes its id and its floor from at every request.</summary>
public interface IAdUnitSettings
{
    string? AdUnitId { get; }

    float CpmFloor { get; }
}

/// <summary>Asks its functions on every read, so a unit always sees the current remote values.</summary>
public class AdUnitSettings(Func<string?> adUnitId, Func<float> cpmFloor) : IAdUnitSettings
{
    public string? AdUnitId => adUnitId();

    public float CpmFloor => cpmFloor();
}
