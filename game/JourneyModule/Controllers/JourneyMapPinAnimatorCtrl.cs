/*
 * Runs two endless back-and-forth tweens while enabled, one for the pin's position and one for its
 * shadow's scale. The pin's tween only changes _currentPos, and OnTweenUpdated copies that to the
 * node at each step.
 */
namespace Ironfern.JourneyModule.Controllers;

/// <summary>Keeps a pin bobbing, with its shadow breathing under it.</summary>
public sealed class JourneyMapPinAnimatorCtrl : TweenableBaseRectTransformCtrl
{
    public required Node shadowRectTransform;
    public Vector2 tweenPinPosTo;
    public float tweenShadowScaleTo = 0.8f;

    Vector2 _startPos;
    Vector2 _currentPos;
    Tween? _pinTween;
    Tween? _shadowTween;

    public Tween TweenMapPin(Vector2 targetPos, Action? tweenCompleted = null)
    {
        _onTweenStarted.Invoke();
        _currentPos = _startPos;
        return this.TweenVector(_startPos, targetPos, tweenDuration, position => _currentPos = position)
            .Eased(ease)
            .BackAndForth(Tween.Endless)
            .OnStep(OnTweenUpdated)
            .OnDone(tweenCompleted ?? OnTweenCompleted);
    }

    public Tween TweenShadow(float targetScale) =>
        shadowRectTransform.TweenScale(targetScale, tweenDuration).From(1).Eased(ease).BackAndForth(Tween.Endless);

    /// <summary>
    /// Taken once, before any tween moves the pin, so that enabling it again starts from the
    /// resting place and not from wherever the last tween was cut off.
    /// </summary>
    protected override void OnCreated() => _startPos = _rectTransform.AnchoredPosition;

    protected override void OnEnabled() => (_pinTween, _shadowTween) = (TweenMapPin(tweenPinPosTo), TweenShadow(tweenShadowScaleTo));

    protected override void OnDisabled()
    {
        // Endless tweens do not finish by themselves, so they must be killed here.
        _pinTween?.Kill();
        _shadowTween?.Kill();
    }

    void OnTweenUpdated() => _rectTransform.AnchoredPosition = _currentPos;
}
