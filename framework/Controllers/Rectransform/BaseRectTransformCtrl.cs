namespace Mossgrove.Controllers;

/// <summary>The base of controllers that move, size or measure their own node.</summary>
public class BaseRectTransformCtrl : Behaviour
{
    /// <summary>The controller's own node, unless the scene gives another.</summary>
    public Node _rectTransform { get => field ?? Node; set; }

    public Node GetRectTransform => _rectTransform;

    public Vector2 GetSize => _rectTransform.SizeDelta;

    public void Reset() => GetRectRef();

    public void GetRectRef() => _rectTransform = Node;
}
