using Ironfern.AdsModule.Commands;
using Ironfern.ReviewModule.States;

namespace Ironfern.AdsModule.Controllers;

/// <summary>Asks for an interstitial a moment after it is called, unless the player is about to be asked for a review.</summary>
public class ShowInterstitialAdFromEventCtrl : ShowAdBaseCtrl
{
    public float showAdDelay;
    public AdPlacementIds placementId;
    public bool skipForReview = true;

    public readonly SceneEvent onAdCompleted = new();

    public override void ShowAd() => StartRoutine(ShowAfterDelay());

    IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(showAdDelay);

        if (skipForReview && ReviewUsState.WillShowReview) onAdCompleted.Invoke();
        else ShowInterstitialCmd.Execute(placementId.ToString(), onAdCompleted.Invoke);
    }
}
