namespace Mossgrove.Controllers;

/// <summary>Scales its node, always beginning at the start scale: so the way out is a jump followed by a wait.</summary>
public class TweenableRectTransformScaleCtrl : TweenableBaseRectTransformCtrl
{
    public Vector2 tweenScaleTo;
    public bool scaleFromZero;

    /// <summary>0 and 1 play once; a negative count plays for ever.</summary>
    public int loops;
    public LoopMode loopType = LoopMode.BackAndForth;

    Vector2 _startScale;
    Vector2 _currentScale;

    public void TweenScaleIn()
    {
        _onTweenStarted.Invoke();
        TweenScale(tweenScaleTo, OnTweenInCompleted);
    }

    public void TweenScaleOut()
    {
        _onTweenStarted.Invoke();
        TweenScale(_startScale, OnTweenOutCompleted);
    }

    public void TweenScale(Vector2 targetScale, Action? tweenCompleted = null)
    {
        _rectTransform.Scale = _currentScale = _startScale;
        this.TweenVector(_currentScale, targetScale, tweenDuration, scale => _currentScale = scale)
            .Looped(loops < 0 ? Tween.Endless : Math.Max(loops, 1), loopType)
            .Eased(ease)
            .OnStep(OnTweenUpdated)
            .OnDone(tweenCompleted ?? OnTweenCompleted);
    }

    protected override void OnCreated() => _startScale = scaleFromZero ? Vector2.Zero : _rectTransform.Scale;

    void OnTweenUpdated() => _rectTransform.Scale = _currentScale;
}
