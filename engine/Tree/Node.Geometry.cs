namespace Quadrine.Engine;

// Only the anchored values are stored. Everything else is worked out on demand, so moving a subtree costs nothing.
public partial class Node
{
    Vector2 anchorMin = Vector2.Zero;
    Vector2 anchorMax = Vector2.One;
    Vector2 sizeDelta;

    /// <summary>The bottom-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }

    /// <summary>The size beyond the span of the anchors: with both anchors on one point, the size itself.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Reshape(ref sizeDelta, value); }

    /// <summary>The point of its own rectangle that the node is placed by, and scales and turns about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get => IsStretched ? SizeIn(ParentSize) : sizeDelta;
        set => SizeDelta = value - (anchorMax - anchorMin) * ParentSize;
    }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOf(Size);

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPointIn(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPointIn(ParentRect);
    }

    /// <summary>The pivot's place on the screen.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Matrix3x2 LocalToWorld => Parent is null ? LocalMatrixIn(ParentRect) : LocalMatrixIn(ParentRect) * Parent.LocalToWorld;

    /// <summary>The upright box around the node on the screen.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    bool IsStretched => anchorMin != anchorMax;

    Vector2 ParentSize => Parent?.Size ?? Screen.Size;

    Rect ParentRect => Parent?.Rect ?? Screen.Rect;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>Under a scale of zero every point is the pivot.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector2[] WorldCorners()
    {
        var (rect, matrix) = (Rect, LocalToWorld);
        Vector2 Corner(float x, float y) => Vector2.Transform(new Vector2(x, y), matrix);
        return [Corner(rect.Left, rect.Bottom), Corner(rect.Left, rect.Top), Corner(rect.Right, rect.Top), Corner(rect.Right, rect.Bottom)];
    }

    /// <summary>The node's own size changed, directly or with its parent's.</summary>
    protected virtual void OnResized() { }

    // Walks from the root hand the parent's rectangle down through these two, in place of climbing back up for it.
    internal Rect RectIn(in Rect parent) => RectOf(SizeIn(parent.Size));

    internal Matrix3x2 LocalMatrixIn(in Rect parent)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(Rotation * Maths.DegToRad);
        var position = AnchorPointIn(parent) + AnchoredPosition;
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
    }

    Vector2 SizeIn(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    Rect RectOf(Vector2 size) => new(-Pivot * size, size);

    Vector2 AnchorPointIn(in Rect parent) => parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * Pivot);

    void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (stored == value) return;
        stored = value;
        NotifyResized();
        Parent?.OnChildChanged();
    }

    void NotifyResized()
    {
        OnResized();
        foreach (var child in children)
            if (child.IsStretched) child.NotifyResized();
    }

    Placement CapturePlacement() => new(Position, Size, WorldScale, WorldRotation);

    void Restore(Placement placement)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0) Scale = placement.Scale / parentScale;
        Size = placement.Size;
        WorldRotation = placement.Rotation;
        Position = placement.Position;
    }

    readonly record struct Placement(Vector2 Position, Vector2 Size, Vector2 Scale, float Rotation);
}
