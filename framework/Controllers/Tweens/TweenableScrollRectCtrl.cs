namespace Mossgrove.Controllers;

/// <summary>Glides a scroll view sideways. For one special glide: cache the ease and duration, set others, and ask for the reset.</summary>
public class TweenableScrollRectCtrl : Behaviour
{
    public float tweenDuration = 0.25f;
    public Ease ease = Ease.OutQuint;
    public bool ResetToCachedOnTweenComplete;

    Ease cachedEase;
    float cachedTweenDuration = 0.25f;
    float _currentPos;

    /// <summary>The scroll view that the controller is attached to, unless the scene gives another.</summary>
    public ScrollView scrollRect { get => field ?? (ScrollView)Node; set; }

    public void Reset() => scrollRect = (ScrollView)Node;

    public void SetEase(Ease newEase) => ease = newEase;

    public void SetTweenDuration(float seconds) => tweenDuration = seconds;

    public void CacheCurrentEase() => cachedEase = ease;

    public void CacheCurrentDuration() => cachedTweenDuration = tweenDuration;

    public void RestoreCachedEaseValue() => ease = cachedEase;

    public void RestoreCachedDurationValue() => tweenDuration = cachedTweenDuration;

    public void SetHorizontalNormalizedPosition(float posX) => scrollRect.HorizontalPosition = posX;

    public void TweenHorizontal(float targetValue, Action? onComplete = null)
    {
        _currentPos = scrollRect.HorizontalPosition;
        this.TweenFloat(_currentPos, targetValue, tweenDuration, position => _currentPos = position)
            .Eased(ease)
            .OnStep(OnTweenUpdated)
            .OnDone(() => OnTweenCompleted(onComplete));
    }

    void OnTweenUpdated() => SetHorizontalNormalizedPosition(_currentPos);

    void OnTweenCompleted(Action? onComplete)
    {
        if (ResetToCachedOnTweenComplete)
        {
            ResetToCachedOnTweenComplete = false;
            RestoreCachedEaseValue();
            RestoreCachedDurationValue();
        }

        onComplete?.Invoke();
    }
}
