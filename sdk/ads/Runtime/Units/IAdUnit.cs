namespace Zandrel.Ads;

/// <summary>A place at one provider that holds one advert at a time.</summary>
public interface IAdUnit
{
    Action<AdInfo>? OnLoaded { get; set; }

    Action<ErrorInfo>? OnFailedToLoad { get; set; }

    Action<AdInfo>? OnShown { get; set; }

    Action<AdInfo>? OnClicked { get; set; }

    Action<AdInfo>? OnHidden { get; set; }

    Action<ErrorInfo>? OnFailedToDisplay { get; set; }

    Action? OnExpired { get; set; }

    /// <summary>It has an id that it can request.</summary>
    bool IsConfigured { get; }

    bool IsLoading { get; }

    bool IsLoaded { get; }

    string? Tag { get; }

    /// <summary>The id of the last request.</summary>
    string? AdUnitId { get; }

    AdInfo AdInfo { get; }

    /// <summary>The name of the provider.</summary>
    string Mediation { get; }

    string AnalyticsType { get; }

    /// <summary>The floor of the last request; negative for none.</summary>
    float CpmFloor { get; }

    int FunnelId { get; set; }

    AdStats.RequestSlotId? RequestSlotId { get; set; }

    DateTime RequestStartedTime { get; }

    /// <summary>Starts a load, which ends in <see cref="OnLoaded"/> or <see cref="OnFailedToLoad"/>.</summary>
    void Request(int retryCount);

    /// <summary>May raise <see cref="OnExpired"/> before it returns.</summary>
    void CheckIfExpired();

    /// <summary>The completion runs once, when the show is over, and tells whether it deserves a reward.</summary>
    void Show(Action<bool> completion);

    void Destroy();
}
