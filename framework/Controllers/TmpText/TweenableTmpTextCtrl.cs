namespace Mossgrove.Controllers;

/// <summary>A label whose number counts to each new value.</summary>
public class TweenableTmpTextCtrl : BaseTmpTextCtrl
{
    /// <summary>The number shown while counting.</summary>
    public int currentValue;

    public int targetValue;

    /// <summary>A setting that nothing reads: every call of <see cref="TweenValue"/> counts.</summary>
    public bool shouldTween;

    public float tweenDuration = 0.5f;
    public Ease ease = Ease.OutQuint;

    /// <summary>Once for each change of the shown number.</summary>
    public readonly SceneEvent onTweenValueUpdated = new();

    int _previousValue;

    public void TweenValue(int tweenTargetValue)
    {
        targetValue = tweenTargetValue;
        this.TweenInt(currentValue, targetValue, tweenDuration, Count).Eased(ease).OnDone(OnTweenCompleted);
    }

    protected virtual void OnTweenUpdated()
    {
        SetTextValue($"{currentValue}");
        if (currentValue == _previousValue) return;

        _previousValue = currentValue;
        onTweenValueUpdated.Invoke();
    }

    protected virtual void OnTweenCompleted() => SetTextValue($"{targetValue}");

    void Count(int value)
    {
        currentValue = value;
        OnTweenUpdated();
    }
}
