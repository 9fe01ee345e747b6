namespace Zandrel.Ads;

/// <summary>An advertising back-end. It raises every event to all of its units, and each keeps those of its own id.</summary>
public abstract class AdProvider
{
    public Action<AdInfo>? InterstitialAdClicked, InterstitialAdShown, InterstitialAdHidden, InterstitialAdLoaded;
    public Action<ErrorInfo>? InterstitialAdFailedToLoad, InterstitialAdFailedToDisplay;
    public Action? InterstitialAdExpired;

    public Action<AdInfo>? RewardedAdClicked, RewardedAdShown, RewardedAdHidden, RewardedAdLoaded;
    public Action<ErrorInfo>? RewardedAdFailedToLoad, RewardedAdFailedToDisplay;
    public Action? RewardedAdExpired;

    public Action<AdInfo>? BannerAdClicked, BannerAdLoaded;

    AdManager? adManager;

    public List<IAdUnit> Interstitials { get; } = [];

    public List<IAdUnit> RewardedVideos { get; } = [];

    public AdManager AdManager => adManager ?? throw new InvalidOperationException($"Ad provider \"{Name}\" is used before its Init.");

    /// <summary>Answers the id that the next interstitial is to have in place of its unit's own, or null.</summary>
    public Func<string?>? InterstitialAdUnitOverride { get; set; }

    public virtual bool Initialized { get; set; }

    public abstract string Name { get; }

    public virtual string LogPrefix => "";

    /// <summary>Runs before each pass of the interstitial slot.</summary>
    public virtual void ReloadInterstitialAdUnits() { }

    /// <summary>Runs before each pass of the rewarded slot.</summary>
    public virtual void ReloadRewardedVideoAdUnits() { }

    public virtual Task Init(AdManager adManager)
    {
        this.adManager = adManager;
        return Task.CompletedTask;
    }

    public abstract void RequestInterstitial(string adUnitId, float cpmFloor, IAdUnitSettings settings);

    public abstract void ShowInterstitial(string adUnitId, Action? completion);

    public abstract void CheckIfInterstitialExpired(string adUnitId, InterstitialAdUnit adUnit);

    public abstract void RequestRewardedVideo(string adUnitId, float cpmFloor, IAdUnitSettings settings);

    /// <summary>The completion tells whether the reward was earned.</summary>
    public abstract void ShowRewardedVideo(string adUnitId, Action<bool>? completion);

    public abstract void CheckIfRewardedVideoExpired(string adUnitId, RewardedVideoAdUnit adUnit);

    public abstract void ShowBanner(BannerPosition position, float cpmFloor);

    public abstract void HideBanner();

    public virtual BannerType GetBannerType() => BannerType.Banner;

    public virtual void SetGDPRConsentStatus(bool consent) { }

    public virtual void ShowMediationDebugger() { }

    /// <summary>Replaces the units with one per configured entry, or with the built-in unit when the config has no list at all.</summary>
    protected static void RebuildUnits(
        List<IAdUnit> units, List<MediationAdUnitData>? entries, IAdUnitSettings builtIn, Func<string?, IAdUnitSettings, IAdUnit> create)
    {
        units.ForEach(unit => unit.Destroy());
        units.Clear();

        if (entries is null) units.Add(create("default", builtIn));
        else units.AddRange(entries.OfType<MediationAdUnitData>().Select(entry => create(entry.Tag, new MediationAdUnitSettings(entry))));
    }

    protected static void Expire(FullScreenAdUnit adUnit, Action? expired)
    {
        adUnit.IsLoaded = false;
        expired.SafeInvoke();
    }
}
