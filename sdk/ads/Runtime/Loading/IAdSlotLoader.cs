namespace Zandrel.Ads;

/// <summary>Keeps one advert of a format ready.</summary>
public interface IAdSlotLoader
{
    Action<AdInfo>? OnLoaded { get; set; }

    /// <summary>Passes that have failed since the last load.</summary>
    int RetryCount { get; }

    /// <summary>How many more passes may fail; no limit when null.</summary>
    int? RequestLimit { get; set; }

    void Load();
}
