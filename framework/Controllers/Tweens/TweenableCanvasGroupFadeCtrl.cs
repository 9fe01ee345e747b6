/*
 * Both fades go through Fade, which raises the start event, sets the opening alpha and lets
 * TweenAlpha run to the other end, where the inherited handlers raise the completion events.
 */
namespace Mossgrove.Controllers.Tweens;

/// <summary>Fades its node's whole subtree in or out, each time from the far end.</summary>
public class TweenableCanvasGroupFadeCtrl : TweenableBaseRectTransformCtrl
{
    public float transparent;
    public float opaque = 1;

    Node _canvasGroup { get => field ?? _rectTransform; set; }

    public void GetCanvasGroupRef() => _canvasGroup = _rectTransform;

    public void ResetAlpha() => _canvasGroup.Alpha = opaque;

    public void TweenAlphaIn() => Fade(transparent, opaque, OnTweenInCompleted);

    public void TweenAlphaOut() => Fade(opaque, transparent, OnTweenOutCompleted);

    /// <summary>
    /// Starts from the present alpha without a start event; a given callback replaces
    /// OnTweenCompleted, so it must raise any completion event itself.
    /// </summary>
    public void TweenAlpha(float endAlpha, Action? tweenCompleted = null) =>
        _canvasGroup.TweenAlpha(endAlpha, tweenDuration).Eased(ease).OnDone(tweenCompleted ?? OnTweenCompleted);

    protected override void OnCreated() => GetCanvasGroupRef();

    void Fade(float from, float to, Action completed)
    {
        _onTweenStarted.Invoke();
        _canvasGroup.Alpha = from;
        TweenAlpha(to, completed);
    }
}
