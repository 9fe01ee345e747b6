/*
 * Runs its own ShowAd on start with no delay, and raises onAdCompleted through the command's
 * completion, which comes even when no advert was shown.
 */
using Ironfern.AdsModule.Commands;

namespace Ironfern.AdsModule.Controllers;

/// <summary>Asks for an interstitial as its scene starts.</summary>
public class ShowInterstitialAdOnStartCtrl : ShowAdBaseCtrl
{
    public AdPlacementIds placementId = AdPlacementIds.game_start;

    public readonly SceneEvent onAdCompleted = new();

    public override void ShowAd() => ShowInterstitialCmd.Execute(placementId.ToString(), onAdCompleted.Invoke);

    protected override void OnStarted() => ShowAd();
}
