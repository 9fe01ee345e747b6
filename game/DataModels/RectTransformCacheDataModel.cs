namespace Ironfern.DataModels;

/// <summary>Where a node was, so that it can be lent to another parent and put back.</summary>
public sealed class RectTransformCacheDataModel(Node element)
{
    public readonly Node? parent = element.Parent;
    public readonly Vector2 anchorPos = element.AnchoredPosition;
    public readonly Vector2 scale = element.Scale;
    public readonly Vector2 anchorMin = element.AnchorMin;
    public readonly Vector2 anchorMax = element.AnchorMax;
    public readonly Vector2 localPos = element.LocalPosition;

    public void Restore(Node element)
    {
        element.SetParent(parent, keepWorldPosition: true);
        element.AnchoredPosition = anchorPos;
        element.Scale = scale;
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        element.LocalPosition = localPos;
    }
}
