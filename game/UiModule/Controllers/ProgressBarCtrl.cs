/*
 * Sizes a bar for an amount out of targetAmount, at once through SetCurrentAmount or over time
 * through AddProgress. currentAmount jumps straight to the goal, while displayedAmount follows the
 * tween. Set the target first, since both the width and the final check for reaching it depend on
 * it.
 */
namespace Ironfern.UiModule.Controllers;

/// <summary>A bar whose width shows an amount out of a target. While it is animated it only ever grows.</summary>
public sealed class ProgressBarCtrl : Behaviour
{
    public Node? progressBar;
    public float widthAtStart;
    public float widthAtEnd;
    public float duration = 0.5f;

    public SceneEvent onTweenUpdated = new();
    public SceneEvent onTweenCompleted = new();
    public SceneEvent onTargetReached = new();

    int targetAmount = 1;
    float displayedAmount;
    float previousDisplayedAmount;
    int currentAmount;
    Tween? _progressBarTween;

    public int CurrentAmount => currentAmount;

    public int TargetAmount => targetAmount;

    public void SetTargetAmount(int newTarget) => targetAmount = newTarget;

    public void SetCurrentAmount(int newAmount)
    {
        displayedAmount = currentAmount = newAmount;
        ShowWidthOf(newAmount);
    }

    public void AddProgress(int amount)
    {
        currentAmount += amount;
        _progressBarTween?.Kill();
        // Starting from displayedAmount lets progress added in mid-tween continue from there: at 3
        // on the way to 5, adding 4 tweens from 3 to 9.
        _progressBarTween = this.TweenFloat(displayedAmount, currentAmount, duration, OnTweenUpdated).OnDone(OnTweenCompleted);
    }

    public void AnimateBarFromZeroToValue(int value)
    {
        SetCurrentAmount(0);
        AddProgress(value);
    }

    /// <summary>A bar without a target counts as full.</summary>
    public float GetWidthForAmount(float amount) =>
        targetAmount > 0 ? Maths.Lerp(widthAtStart, widthAtEnd, amount / targetAmount) : widthAtEnd;

    public void OnGoalReached() => onTargetReached.Invoke();

    void OnTweenUpdated(float amount)
    {
        displayedAmount = amount;
        if (amount <= previousDisplayedAmount || amount > currentAmount) return;

        ShowWidthOf(amount);
        previousDisplayedAmount = amount;
        onTweenUpdated.Invoke();
    }

    void OnTweenCompleted()
    {
        onTweenCompleted.Invoke();
        // Any tween that ends at or beyond the target raises onTargetReached, after
        // onTweenCompleted.
        if (displayedAmount >= targetAmount) OnGoalReached();
    }

    void ShowWidthOf(float amount)
    {
        if (progressBar is null) return;

        var anchoredWidth = progressBar.Size.X - progressBar.SizeDelta.X;
        // SizeDelta is only what is added to the width given by the anchors. With Size.X 300 and
        // SizeDelta.X 100 the anchors give 200, so a wanted width of 250 needs a SizeDelta.X of
        // 50.
        progressBar.SizeDelta = progressBar.SizeDelta.WithX(GetWidthForAmount(amount) - anchoredWidth);
    }
}
