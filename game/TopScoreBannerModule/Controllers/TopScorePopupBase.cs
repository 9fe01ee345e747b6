using Mossgrove.Controllers.Tweens;

namespace Ironfern.TopScoreBannerModule.Controllers;

/// <summary>A popup that scales in, stays a while and fades out; it is hidden until first shown, and stays faded out after.</summary>
public abstract class TopScorePopupBase : BaseRectTransformCtrl
{
    public float popupDuration = 2;

    public void SetPopupActive(bool isActive) => GetRectTransform.Active = isActive;

    /// <summary>For scene events; the delay is not used.</summary>
    public void TriggerPopupIn(float delay) => StartRoutine(ShowPopupInRoutine());

    /// <summary>For scene events; the delay is not used.</summary>
    public void TriggerPopupOut(float delay) => StartRoutine(ShowPopupOutRoutine());

    protected override void OnCreated() => SetPopupActive(false);

    protected abstract IEnumerator<Wait> ShowPopupInRoutine();

    protected abstract IEnumerator<Wait> ShowPopupOutRoutine();

    /// <summary>The popup's own node is hidden, so its routines run on the controller's, which must lie outside it.</summary>
    protected static IEnumerator<Wait> ShowIn(TopScorePopupBase popup, TweenableRectTransformScaleCtrl? scale, float seconds)
    {
        popup.SetPopupActive(true);
        scale?.TweenScaleIn();
        yield return Helpers.GetWaitForSeconds(seconds);
        yield return Wait.For(popup.ShowPopupOutRoutine());
    }

    protected static IEnumerator<Wait> ShowOut(TweenableCanvasGroupFadeCtrl? fade)
    {
        fade?.TweenAlphaOut();
        yield return Wait.Frame;
    }
}
