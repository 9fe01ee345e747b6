namespace Ironfern.UiModule.Controllers;

/// <summary>Lets the banner's transition hide and scale a page's dot.</summary>
public sealed class JourneyPaginationItemAnimationCtrl : BaseRectTransformCtrl
{
    public Node? canvasGroup;

    public void SetCanvasGroupActive(bool active) => canvasGroup?.Alpha = active ? 1 : 0;

    public void SetScale(Vector2 scale) => _rectTransform.Scale = scale;
}
