/*
 * Turns the queued pointer events that Input.Dispatch passes on into calls on listeners. Press
 * looks up the nodes that take the press, the click and the drag, and they stay fixed until
 * EndPress clears them, wherever the pointer goes. Move may start a drag, which can take the press
 * and the click from other nodes. RefreshHover runs after the frame's events, so it judges the
 * state they leave.
 */
namespace Quadrine.Engine;

/// <summary>Turns the pointer's moves and presses into the events that listeners get.</summary>
sealed class PointerRouter
{
    /// <summary>Things also move under a resting pointer, but that is not worth a search in every frame.</summary>
    const int FramesBetweenHoverChecks = 10;

    Node? target;
    Node? pressed;
    Node? clicked;
    Node? dragged;
    Vector2 pressPosition;
    bool dragging;
    bool present;

    public Vector2 Position { get; private set; }

    public bool IsHeld { get; private set; }

    public Node? Hovered { get; private set; }

    /// <summary>
    /// Gives the node even when one of its behaviours is the listener; Send then offers the event
    /// to the node and its behaviours.
    /// </summary>
    public static Node? ListenerAbove<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is T && node.IsRunning) return node;
            for (var i = 0; i < node.Behaviours.Count; i++)
                if (node.Behaviours[i] is { IsRunning: true } and T) return node;
        }

        return null;
    }

    public void Press(Vector2 position)
    {
        // The release of an earlier press can be lost while another window has the pointer.
        if (IsHeld) EndPress();

        // No drag node is set at this point, so this only updates the position that the events
        // below carry.
        Move(position);
        (IsHeld, pressPosition, target) = (true, position, Input.HitTest(position));
        pressed = ListenerAbove<IPressListener>(target);
        clicked = ListenerAbove<IClickListener>(target);
        dragged = ListenerAbove<IDragListener>(target);
        Send<IPressListener>(pressed, static (it, pointer) => it.OnPointerDown(pointer));
    }

    public void Move(Vector2 position)
    {
        var delta = position - Position;
        (Position, present) = (position, true);
        if (dragged is null || delta == Vector2.Zero) return;

        // Measured straight from the press: 7 across and 9 up is about 11.4 and no drag yet, 12 up
        // is one. The move that begins the drag also sends the first OnDrag.
        if (!dragging && Vector2.Distance(position, pressPosition) >= Input.DragThreshold) BeginDrag(delta);
        if (dragging) Send<IDragListener>(dragged, static (it, pointer) => it.OnDrag(pointer), delta);
    }

    public void Release(Vector2 position)
    {
        Move(position);
        // Chosen before EndPress clears the clicked node, but sent after it, so the click follows
        // the up.
        var click = clicked is not null && Input.ClickTarget(position) == clicked ? clicked : null;
        EndPress();
        Send<IClickListener>(click, static (it, pointer) => it.OnPointerClick(pointer));
    }

    public void Leave() => present = false;

    public void Turn(Vector2 notches) =>
        Send<IWheelListener>(ListenerAbove<IWheelListener>(Input.HitTest(Position)), static (it, pointer) => it.OnWheel(pointer), notches);

    public void RefreshHover(bool now)
    {
        if (!now && Clock.Frame % FramesBetweenHoverChecks != 0) return;

        var under = present ? ListenerAbove<IHoverListener>(Input.HitTest(Position)) : null;
        // During a press only the pressed node can be hovered, and none once a drag has taken the
        // press over.
        if (IsHeld && under != pressed) under = null;
        if (under == Hovered) return;

        Send<IHoverListener>(Hovered, static (it, pointer) => it.OnPointerExit(pointer));
        Hovered = under;
        Send<IHoverListener>(Hovered, static (it, pointer) => it.OnPointerEnter(pointer));
    }

    void BeginDrag(Vector2 delta)
    {
        dragging = true;
        Send<IDragListener>(dragged, static (it, pointer) => it.OnBeginDrag(pointer), delta);
        // With a button inside a scroll view, the drag cancels the button's click and sends its up
        // now; clearing pressed keeps EndPress from sending a second.
        if (clicked != dragged) clicked = null;
        if (pressed == dragged) return;

        Send<IPressListener>(pressed, static (it, pointer) => it.OnPointerUp(pointer));
        pressed = null;
    }

    void EndPress()
    {
        IsHeld = false;
        Send<IPressListener>(pressed, static (it, pointer) => it.OnPointerUp(pointer));
        if (dragging) Send<IDragListener>(dragged, static (it, pointer) => it.OnEndDrag(pointer));
        (pressed, clicked, dragged, dragging) = (null, null, null, false);
    }

    void Send<T>(Node? node, Action<T, PointerEvent> call, Vector2 delta = default) where T : class
    {
        if (node is null) return;

        var pointer = new PointerEvent(Position, delta, pressPosition, target);
        Deliver(node, call, pointer);
        for (var i = 0; i < node.Behaviours.Count; i++) Deliver(node.Behaviours[i], call, pointer);
    }

    static void Deliver<T>(SceneObject receiver, Action<T, PointerEvent> call, PointerEvent pointer) where T : class
    {
        try
        {
            // Checked at delivery, because a node chosen at the press may have stopped running
            // since.
            if (receiver.IsRunning && receiver is T listener) call(listener, pointer);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, receiver.ToString());
        }
    }
}
