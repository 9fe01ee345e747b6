namespace Zandrel.Ads;

/// <summary>Describes one advert: where it came from and what showing it pays.</summary>
public class AdInfo
{
    /// <summary>What reports carry in place of a name that is not known.</summary>
    public const string Unknown = "null";

    public string? AdUnit { get; set; }

    public string? NetworkName { get; set; }

    public string? CreativeId { get; set; }

    /// <summary>US dollars for one impression.</summary>
    public double Revenue { get; set; }

    /// <summary>The ad-quality service closed the advert.</summary>
    public bool AdBlocked { get; set; }

    /// <summary>US dollars for a thousand impressions.</summary>
    public double Cpm => Revenue * 1000;

    public static AdInfo Empty(string? adUnit) => new() { AdUnit = adUnit, NetworkName = Unknown, CreativeId = Unknown };
}

/// <summary>Why an ad unit's load or show failed, in the provider's words.</summary>
public record ErrorInfo(string? AdUnit, string? Message);
