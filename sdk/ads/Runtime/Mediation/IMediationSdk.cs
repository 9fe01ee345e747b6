namespace Zandrel.Ads;

/// <summary>The outside service that fills adverts from several networks. It answers on the main thread.</summary>
public interface IMediationSdk
{
    event Action? Initialized;

    string LogTag { get; }

    bool IsTablet { get; }

    IMediatedFullScreenAds Interstitial { get; }

    IMediatedFullScreenAds Rewarded { get; }

    IMediatedBanners Banner { get; }

    void SetSdkKey(string? key);

    void SetUserId(string userId);

    void SetVerboseLogging(bool verbose);

    void SetMuted(bool muted);

    void SetExtraParameter(string key, string value);

    void SetHasUserConsent(bool consent);

    void Initialize();

    void ShowMediationDebugger();
}

/// <summary>What the service knows of one advert; the revenue is in US dollars.</summary>
public sealed record MediatedAd(string? NetworkName, string? CreativeId, double Revenue);

/// <summary>What every format of the service has. Each event names its ad unit first; a failure gives the service's error code.</summary>
public interface IMediatedAds
{
    event Action<string, MediatedAd?>? Loaded;

    event Action<string, int>? LoadFailed;

    event Action<string, MediatedAd?>? Clicked;

    /// <summary>Applies to the unit's next load.</summary>
    void SetExtraParameter(string adUnitId, string key, string value);

    void SetLocalExtraParameter(string adUnitId, string key, object value);

    void Show(string adUnitId);
}

/// <summary>Every load ends in one loaded or load-failed event, and every show in one hidden or display-failed event.</summary>
public interface IMediatedFullScreenAds : IMediatedAds
{
    event Action<string, int>? DisplayFailed;

    event Action<string, MediatedAd?>? RevenuePaid;

    /// <summary>Rewarded videos only, before they are hidden.</summary>
    event Action<string, MediatedAd?>? ReceivedReward;

    event Action<string, MediatedAd?>? Hidden;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);
}

/// <summary>A banner loads by itself once it is created.</summary>
public interface IMediatedBanners : IMediatedAds
{
    void Create(string adUnitId, BannerPosition position);

    void Hide(string adUnitId);

    void Destroy(string adUnitId);
}
