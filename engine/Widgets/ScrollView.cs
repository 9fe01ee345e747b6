namespace Quadrine.Engine;

/// <summary>A mask over a larger child that the player drags, flings or wheels. Content smaller than the view rests by its pivot.</summary>
public class ScrollView : Mask, IDragListener, IPressListener, IWheelListener
{
    const float RestingSpeed = 1;
    const float RestingDistance = 0.05f;
    const float SpringRate = 14;
    const float OverscrollBraking = 30;
    const float RubberStiffness = 0.55f;
    const float WheelRate = 16;
    const float VelocitySmoothing = 20;

    Vector2 grabbedAt;
    Vector2 contentWhenGrabbed;
    Vector2 lastPosition;
    Vector2 wheelLeft;
    (Rect View, Rect Content) reported;
    Vector2 velocity;
    bool held;

    /// <summary>With the normalised position, in the late update of each frame in which anything moved or resized the content.</summary>
    public SceneEvent<Vector2> onValueChanged = new();

    public ScrollView(string? name = null) : base(name) => HitTest = true;

    /// <summary>Becomes a child of the view.</summary>
    public required Node Content { get; set => (field = value).SetParent(this); }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The part of a fling's speed that is left after a second; 0 for no flinging.</summary>
    public float Glide { get; set; } = 0.135f;

    /// <summary>Units for one notch.</summary>
    public float WheelStep { get; set; } = 180;

    /// <summary>Of the content, in units a second.</summary>
    public Vector2 Velocity { get => velocity; set => (velocity, wheelLeft) = (value, Vector2.Zero); }

    /// <summary>0 shows the left end and 1 the right; overscroll goes beyond them.</summary>
    public float HorizontalPosition { get => PositionOn(0); set => MoveTo(0, value); }

    /// <summary>0 shows the bottom and 1 the top.</summary>
    public float VerticalPosition { get => PositionOn(1); set => MoveTo(1, value); }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>In the view's space, and never smaller than the view.</summary>
    Rect ContentBounds
    {
        get
        {
            (Content as Layout)?.RebuildIfDirty();
            var bounds = Content.Rect.Transformed(Content.LocalMatrixIn(Rect));
            var spare = Vector2.Max(Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - spare * Content.Pivot, bounds.Size + spare);
        }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnPointerDown(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        (held, grabbedAt) = (true, ToLocal(pointer.PressPosition));
        contentWhenGrabbed = lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!held) return;

        var wanted = contentWhenGrabbed + ToLocal(pointer.Position) - grabbedAt;
        Content.AnchoredPosition += (wanted - Content.AnchoredPosition) * Axes;
        var excess = Overscroll();
        Content.AnchoredPosition -= Elastic ? excess - new Vector2(Rubber(excess.X, Size.X), Rubber(excess.Y, Size.Y)) : excess;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => held = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        // Most wheels have one axis, which then serves whichever way the view scrolls.
        var notches = Vertical || pointer.Delta.X != 0 ? pointer.Delta : new Vector2(-pointer.Delta.Y, 0);
        wheelLeft -= notches * Axes * WheelStep;
    }

    protected internal override void OnDisabled()
    {
        held = false;
        StopMovement();
    }

    protected internal override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (seconds <= 0) return;

        if (held) TrackSpeed(seconds);
        else if (wheelLeft != Vector2.Zero) FollowWheel(seconds);
        else Coast(seconds);
        lastPosition = Content.AnchoredPosition;

        if (reported == (Rect, ContentBounds)) return;
        reported = (Rect, ContentBounds);
        onValueChanged.Invoke(NormalizedPosition);
    }

    static float Rubber(float excess, float span) =>
        excess == 0 ? 0 : MathF.CopySign(span * (1 - 1 / (MathF.Abs(excess) * RubberStiffness / span + 1)), excess);

    static float Closing(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>How far the content is past its ends.</summary>
    Vector2 Overscroll()
    {
        var (view, content) = (Rect, ContentBounds);
        return (Vector2.Max(content.Min - view.Min, Vector2.Zero) + Vector2.Min(content.Max - view.Max, Vector2.Zero)) * Axes;
    }

    void TrackSpeed(float seconds) =>
        velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - lastPosition) / seconds, Closing(VelocitySmoothing, seconds));

    void FollowWheel(float seconds)
    {
        var arriving = wheelLeft.Length() < 1;
        var step = arriving ? wheelLeft : wheelLeft * Closing(WheelRate, seconds);
        wheelLeft -= step;
        velocity = arriving ? Vector2.Zero : step / seconds;
        Content.AnchoredPosition += step;

        var excess = Overscroll();
        Content.AnchoredPosition -= excess;
        if (excess.Length() > RestingDistance) StopMovement();
    }

    void Coast(float seconds)
    {
        Content.AnchoredPosition += velocity * Axes * seconds;
        var excess = Overscroll();
        for (var axis = 0; axis < 2; axis++)
        {
            var past = MathF.Abs(excess[axis]) > RestingDistance;
            velocity[axis] *= !past ? MathF.Pow(Glide, seconds) : Elastic ? 1 - Closing(OverscrollBraking, seconds) : 0;
            if (MathF.Abs(velocity[axis]) < RestingSpeed) velocity[axis] = 0;
            if (past && Elastic) excess[axis] *= Closing(SpringRate, seconds);
        }

        Content.AnchoredPosition -= excess;
    }

    float PositionOn(int axis)
    {
        var (view, content) = (Rect, ContentBounds);
        var travel = content.Size[axis] - view.Size[axis];
        return travel > RestingDistance ? (view.Min[axis] - content.Min[axis]) / travel : 0;
    }

    void MoveTo(int axis, float position)
    {
        var (view, content) = (Rect, ContentBounds);
        var shift = Vector2.Zero;
        shift[axis] = view.Min[axis] - position * (content.Size[axis] - view.Size[axis]) - content.Min[axis];
        if (MathF.Abs(shift[axis]) < RestingDistance / 10) return;

        Content.AnchoredPosition += shift;
        velocity[axis] = wheelLeft[axis] = 0;
    }
}
