/*
 * Carries a node with the pointer, switching it between two remembered layouts. OnBeginDrag
 * records the node's parent, scale and anchors and then takes the target's; OnDrag follows the
 * pointer; OnEndDrag puts the recorded parent, scale and anchors back. CacheTargetValues has to
 * run before the first drag for the target to mean anything. A separate snapshot,
 * _startDragRtCache, is taken and restored only on request, apart from the drag steps.
 */
namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>
/// Something that is picked up, carried and let go. It knows a target, where it belongs, and the place where the drag began,
/// each as a parent with a position, a scale and anchors.
/// </summary>
public class DraggableCtrl : Behaviour, IPressListener, IDragListener
{
    public required Node _rectTransform;

    /// <summary>Its alpha, and whether it catches the pointer.</summary>
    public required Node _canvasGroup;

    protected Node? _canvasTrans;
    protected Vector2 _targetPos;
    protected Vector2 _targetScale = Vector2.One;
    /// <summary>
    /// While this is null, SetValuesToTargetValues leaves the node under its current parent and
    /// applies only scale and anchors.
    /// </summary>
    protected Node? _targetParent;
    protected Vector2 _targetAnchorMax = Anchor.Center;
    protected Vector2 _targetAnchorMin = Anchor.Center;
    protected Node? _startDragParent;
    protected Vector2 _startDragPosition;
    protected Vector2 _startDragScale = Vector2.One;
    protected Vector2 _startDragAnchorMax;
    protected Vector2 _startDragAnchorMin;
    protected RectTransformCacheDataModel? _startDragRtCache;

    public virtual void SetCanvasTransform(Node canvasRectTransform) => _canvasTrans = canvasRectTransform;

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        _startDragPosition = eventData.Position;
        // Has to precede SetValuesToTargetValues, which overwrites the very parent, scale and
        // anchors recorded here.
        SaveCurrentValuesToStartingValues();
        SetValuesToTargetValues();
        // The carried node lies under the pointer, so it stops catching input and lets what is
        // beneath be hit. OnEndDrag turns this on again.
        SetCanvasGroupBlocksRaycasts(false);
    }

    public virtual void OnDrag(PointerEvent eventData) => _rectTransform.Position = eventData.Position;

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        ReturnToStartDragValues();
        SetCanvasGroupBlocksRaycasts(true);
    }

    public virtual void OnPointerDown(PointerEvent eventData) { }

    public virtual void OnPointerUp(PointerEvent eventData) { }

    /// <summary>
    /// Call it while the node sits at its target, since the target is read off the node's present
    /// layout.
    /// </summary>
    public void CacheTargetValues()
    {
        _targetPos = _rectTransform.AnchoredPosition;
        _targetScale = _rectTransform.Scale;
        _targetParent = _rectTransform.Parent;
        (_targetAnchorMin, _targetAnchorMax) = (_rectTransform.AnchorMin, _rectTransform.AnchorMax);
    }

    /// <summary>Takes the target's parent, scale and anchors, and stays where it is on the screen.</summary>
    public void SetValuesToTargetValues()
    {
        // Read before the changes below, because new scale and anchors can shift the node; writing
        // it back last cancels any such shift.
        var position = _rectTransform.Position;
        if (_targetParent is not null && _rectTransform.Parent != _targetParent) _rectTransform.SetParent(_targetParent, keepWorldPosition: true);
        _rectTransform.Scale = _targetScale;
        _rectTransform.AnchorMax = _targetAnchorMax;
        _rectTransform.AnchorMin = _targetAnchorMin;
        _rectTransform.Position = position;
    }

    public void SaveCurrentValuesToStartingValues()
    {
        _startDragParent = _rectTransform.Parent;
        _startDragScale = _rectTransform.Scale;
        (_startDragAnchorMin, _startDragAnchorMax) = (_rectTransform.AnchorMin, _rectTransform.AnchorMax);
    }

    public void ReturnToStartDragValues()
    {
        // The parent goes first, since scale and anchors are relative to it. With no recorded
        // parent the node stays under its current one.
        if (_startDragParent is not null) _rectTransform.SetParent(_startDragParent);
        _rectTransform.AnchoredPosition = _startDragPosition;
        _rectTransform.Scale = _startDragScale;
        (_rectTransform.AnchorMin, _rectTransform.AnchorMax) = (_startDragAnchorMin, _startDragAnchorMax);
    }

    public void CacheCurrentToStartRtCache() => _startDragRtCache = new RectTransformCacheDataModel(_rectTransform);

    /// <summary>
    /// Does nothing before the first CacheCurrentToStartRtCache. The snapshot stays in the field
    /// afterwards, until the next one replaces it.
    /// </summary>
    public void RestoreStartRtCache() => _startDragRtCache?.Restore(_rectTransform);

    public void SetCanvasGroupBlocksRaycasts(bool blocks) => _canvasGroup.BlocksInput = blocks;

    public void SetCanvasGroupAlpha(float alpha) => _canvasGroup.Alpha = alpha;

    public void SetParent(Node? parent) => _rectTransform.SetParent(parent);

    public void SetSize(Vector2 size) => _rectTransform.Size = size;

    public Vector2 GetSize() => _rectTransform.Size;

    /// <summary>
    /// One factor for both axes: 0.5 gives a scale of (0.5, 0.5).
    /// </summary>
    public void SetScale(float scale) => _rectTransform.Scale = new Vector2(scale);

    public void SetAnchorMin(Vector2 anchor) => _rectTransform.AnchorMin = anchor;

    public void SetAnchorMax(Vector2 anchor) => _rectTransform.AnchorMax = anchor;

    public void SetPosition(Vector2 anchored) => _rectTransform.AnchoredPosition = anchored;

    public Vector2 GetPosition() => _rectTransform.AnchoredPosition;

    public Node GetRectTransform() => _rectTransform;

    public Vector2 GetTargetPos() => _targetPos;

    public Node? GetTargetParent() => _targetParent;
}
