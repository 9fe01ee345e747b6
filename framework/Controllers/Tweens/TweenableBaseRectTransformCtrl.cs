namespace Mossgrove.Controllers;

/// <summary>The base of controllers that tween their node in and out again. A new tween never stops one that is running.</summary>
public class TweenableBaseRectTransformCtrl : BaseRectTransformCtrl
{
    public float tweenDuration = 0.25f;
    public Ease ease = Ease.OutQuint;

    public SceneEvent _onTweenStarted = new();
    public SceneEvent _onTweenInCompleted = new();
    public SceneEvent _onTweenOutCompleted = new();
    public SceneEvent _onTweenCompleted = new();

    protected virtual void OnTweenCompleted() => _onTweenCompleted.Invoke();

    protected virtual void OnTweenOutCompleted()
    {
        _onTweenCompleted.Invoke();
        _onTweenOutCompleted.Invoke();
    }

    protected virtual void OnTweenInCompleted()
    {
        _onTweenCompleted.Invoke();
        _onTweenInCompleted.Invoke();
    }
}
