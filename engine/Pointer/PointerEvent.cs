namespace Quadrine.Engine;

/// <summary>The pointer at one moment, in screen units.</summary>
/// <param name="Delta">The move since the previous event; for the wheel, notches to the right and up.</param>
/// <param name="Target">The node that was hit, which may lie below the listener's.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default, Node? Target = null);

// An event goes to the nearest node, from the one that was hit upwards, that is a running listener of its kind or has one attached.

/// <summary>Whoever got the down gets the up, wherever the pointer is by then.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Comes early when a drag of another node, such as a scroll view, takes the pointer over.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

public interface IClickListener
{
    /// <summary>The last event of a press that ended on the node where it began.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragListener
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    /// <summary>After the pointer-up.</summary>
    void OnEndDrag(PointerEvent pointer) { }
}

public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IWheelListener
{
    void OnWheel(PointerEvent pointer);
}
