namespace Zandrel.Ads;

/// <summary>Decides whether an interstitial may show at a placement.</summary>
public interface IInterstitialController
{
    bool ShouldShowForPlacement(string placement);

    bool ShouldShowForPlacement(string placement, AdInfo? adInfo) => ShouldShowForPlacement(placement);
}

/// <summary>Leaves the decision to the remote placement rules.</summary>
public class DefaultInterstitialController(AdsConfigManager adsConfigManager) : IInterstitialController
{
    public bool ShouldShowForPlacement(string placement) => ShouldShowForPlacement(placement, null);

    public bool ShouldShowForPlacement(string placement, AdInfo? adInfo) =>
        adsConfigManager.CheckIfInterstitialAvailableForPlacement(placement, adInfo);
}
