/*
 * Runs two tween sequences on the same icon and shadow: an endless idle one, made in OnEnabled,
 * and a press one. OnPointerDown pauses the idle and dips the icon; OnPointerUp leads to Release,
 * which brings it back and then restarts the idle. Both sequences are killed on disabling.
 */
namespace Ironfern.UiModule.Controllers;

/// <summary>Bobs a button's icon over its shadow, and dips it while pressed. It sits on the button; its rect is the icon.</summary>
public sealed class ButtonIconAnimationCtrl : BaseRectTransformCtrl, IPressListener
{
    public required Node shadowRectTransform;

    public bool playIdleAnimation;
    public float idleDuration = 1;
    public Vector2 targetIdlePosition;
    public float idleShadowScale = 0.5f;
    public Ease idleEase;

    public bool playClickedAnimation;
    public float clickedDuration = 1;
    public Vector2 targetClickedPosition;
    public float clickedShadowScale = 0.5f;
    public Ease pointerDownEase;
    public Ease pointerUpEase;

    Vector2 _startPos;
    TweenSequence? _idleSequence;
    TweenSequence? _clickSequence;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!playClickedAnimation) return;

        // Both sequences drive the same position and scale, so the idle must stand still during a
        // press.
        _idleSequence?.Pause();
        _clickSequence?.Kill();
        _clickSequence = MoveIcon(clickedDuration, targetClickedPosition, clickedShadowScale, pointerDownEase);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!playClickedAnimation) return;

        // After a short tap the dip plays to its end before the release begins.
        if (_clickSequence is { IsDone: false }) _clickSequence.OnDone(Release);
        else Release();
    }

    /// <summary>
    /// Taken before the tweens move the icon, so that Release has a fixed place to return to.
    /// </summary>
    protected override void OnCreated() => _startPos = _rectTransform.AnchoredPosition;

    protected override void OnEnabled()
    {
        if (playIdleAnimation)
            _idleSequence = MoveIcon(idleDuration, targetIdlePosition, idleShadowScale, idleEase).BackAndForth(Tween.Endless);
    }

    protected override void OnDisabled()
    {
        _idleSequence?.Kill();
        _clickSequence?.Kill();
    }

    void Release() => _clickSequence = MoveIcon(clickedDuration, _startPos, 1, pointerUpEase).OnDone(() => _idleSequence?.Restart());

    TweenSequence MoveIcon(float duration, Vector2 position, float shadowScale, Ease ease) => new TweenSequence(this)
        .Then(_rectTransform.TweenPosition(position, duration).Eased(ease))
        .Join(shadowRectTransform.TweenScale(shadowScale, duration).Eased(ease));
}
