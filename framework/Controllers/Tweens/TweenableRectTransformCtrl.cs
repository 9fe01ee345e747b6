/*
 * Each slide runs from the node's present position: the tween writes _currentPos, and
 * OnTweenUpdated copies it to the node at each step.
 */
namespace Mossgrove.Controllers;

/// <summary>Slides its node to a position, and back to where it was created.</summary>
public class TweenableRectTransformCtrl : TweenableBaseRectTransformCtrl
{
    public Vector2 tweenPosTo;

    Vector2 _startPos;
    Vector2 _currentPos;

    public void TweenAnchoredPositionIn()
    {
        _onTweenStarted.Invoke();
        TweenPos(tweenPosTo, OnTweenInCompleted);
    }

    public void TweenAnchoredPositionOut()
    {
        _onTweenStarted.Invoke();
        TweenPos(_startPos, OnTweenOutCompleted);
    }

    /// <summary>
    /// Raises no start event itself, and a given callback takes the place of OnTweenCompleted.
    /// </summary>
    public void TweenPos(Vector2 targetPos, Action? tweenCompleted = null)
    {
        _currentPos = _rectTransform.AnchoredPosition;
        this.TweenVector(_currentPos, targetPos, tweenDuration, position => _currentPos = position)
            .Eased(ease)
            .OnStep(OnTweenUpdated)
            .OnDone(tweenCompleted ?? OnTweenCompleted);
    }

    /// <summary>
    /// Read once at creation, so moving the node later does not change where the way out ends.
    /// </summary>
    protected override void OnCreated() => _startPos = _rectTransform.AnchoredPosition;

    void OnTweenUpdated() => _rectTransform.AnchoredPosition = _currentPos;
}
