namespace Ironfern.Game.VFX;

/// <summary>Moves its node with the screen's shake, about the place where it was created.</summary>
public sealed class ScreenShakeListenerCtrl : BaseRectTransformCtrl
{
    Vector2 _startPosition;

    protected override void OnCreated() => _startPosition = GetRectTransform.AnchoredPosition;

    protected override void OnEnabled() => VfxEvents.ScreenShaking += OnScreenShaking;

    protected override void OnDisabled() => VfxEvents.ScreenShaking -= OnScreenShaking;

    void OnScreenShaking(Vector2 offset) => GetRectTransform.AnchoredPosition = _startPosition + offset;
}
