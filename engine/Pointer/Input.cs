namespace Quadrine.Engine;

/// <summary>
/// The one pointer and the keys. The host queues events as they come, in screen units; the next frame dispatches them all, in order,
/// before its updates.
/// </summary>
public static class Input
{
    /// <summary>How far a pressed pointer moves before it is a drag.</summary>
    public const float DragThreshold = 12;

    static readonly Queue<Queued> Queue = [];
    static readonly HashSet<Key> PressedKeys = [];
    static readonly HashSet<Key> HeldKeys = [];
    static readonly HashSet<Key> TakenKeys = [];
    static readonly PointerRouter Router = new();

    enum Kind
    {
        Move,
        Down,
        Up,
        Leave,
        Wheel,
        KeyDown,
        KeyUp,
    }

    public static Vector2 PointerPosition => Router.Position;

    public static bool PointerHeld => Router.IsHeld;

    /// <summary>Went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    /// <summary>Came up in this frame.</summary>
    public static bool PointerReleased { get; private set; }

    /// <summary>This frame's notches, to the right and up.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The listener that the pointer rests on, such as a button.</summary>
    public static Node? Hovered => Router.Hovered;

    /// <summary>For what covers the whole game: while anything listens here, key presses go to it and the game sees none.</summary>
    public static event Action<Key>? KeyGrab;

    /// <summary>Went down in this frame.</summary>
    public static bool KeyPressed(Key key) => PressedKeys.Contains(key);

    public static bool KeyHeld(Key key) => HeldKeys.Contains(key);

    /// <summary>
    /// Hands this frame's press of the key to one answer: true for the first caller on behalf of a node that lies on top, which no
    /// cover lies over (a graphic that fills the window and takes the pointer, such as a dimmer or a backdrop, that is not part of the
    /// node and is drawn over all that the node holds). Ask only when ready to act: whatever asks after the first hears nothing.
    /// </summary>
    public static bool TakeKeyPress(Key key, Node answering)
    {
        if (!PressedKeys.Contains(key) || TakenKeys.Contains(key) || CoverSearch.IsCovered(answering)) return false;

        TakenKeys.Add(key);
        return true;
    }

    /// <summary>The topmost node that a press at that point of the screen would hit.</summary>
    public static Node? HitTest(Vector2 point) => HitSearch.Topmost(point);

    /// <summary>The node that a click at that point would go to.</summary>
    public static Node? ClickTarget(Vector2 point) => PointerRouter.ListenerAbove<IClickListener>(HitTest(point));

    public static void QueuePointerMove(Vector2 position) => Queue.Enqueue(new Queued(Kind.Move, position));

    public static void QueuePointerDown(Vector2 position) => Queue.Enqueue(new Queued(Kind.Down, position));

    public static void QueuePointerUp(Vector2 position) => Queue.Enqueue(new Queued(Kind.Up, position));

    /// <summary>The pointer left the window, or a finger the glass: nothing is hovered any more, but a press goes on.</summary>
    public static void QueuePointerLeave() => Queue.Enqueue(new Queued(Kind.Leave));

    public static void QueueWheel(Vector2 notches) => Queue.Enqueue(new Queued(Kind.Wheel, notches));

    public static void QueueKeyDown(Key key) => Queue.Enqueue(new Queued(Kind.KeyDown, Key: key));

    public static void QueueKeyUp(Key key) => Queue.Enqueue(new Queued(Kind.KeyUp, Key: key));

    internal static void Dispatch()
    {
        (PointerPressed, PointerReleased, Wheel) = (false, false, Vector2.Zero);
        PressedKeys.Clear();
        TakenKeys.Clear();

        var pointerMayHaveMoved = Queue.Count > 0;
        while (Queue.TryDequeue(out var next)) Dispatch(next);
        Router.RefreshHover(pointerMayHaveMoved);
    }

    static void Dispatch(Queued next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                Router.Move(next.Vector);
                break;
            case Kind.Down:
                PointerPressed = true;
                Router.Press(next.Vector);
                break;
            case Kind.Up:
                PointerReleased |= PointerHeld;
                Router.Release(next.Vector);
                break;
            case Kind.Leave:
                Router.Leave();
                break;
            case Kind.Wheel:
                Wheel += next.Vector;
                Router.Turn(next.Vector);
                break;
            case Kind.KeyDown when Dialogs.Takes(next.Key):
                break;
            case Kind.KeyDown when KeyGrab is { } grab:
                Log.Guard(() => grab(next.Key));
                break;
            case Kind.KeyDown:
                HeldKeys.Add(next.Key);
                PressedKeys.Add(next.Key);
                break;
            case Kind.KeyUp:
                HeldKeys.Remove(next.Key);
                break;
        }
    }

    readonly record struct Queued(Kind Kind, Vector2 Vector = default, Key Key = default);
}
