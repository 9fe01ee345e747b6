namespace Quadrine.Engine;

/// <summary>An upright rectangle, given by its bottom-left corner and its size.</summary>
[Newtonsoft.Json.JsonConverter(typeof(RectConverter))]
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Min => new(Left, Bottom);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The left and bottom edges belong to the rectangle; the right and top edges to its neighbours.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Bottom && point.Y < Top;

    public bool Overlaps(Rect other) => other.Right > Left && other.Left < Right && other.Top > Bottom && other.Bottom < Top;

    public Rect Enclosing(Vector2 point) => Between(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The upright box around this rectangle after the transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        return Around(Vector2.Transform(Center, matrix), extent * 2);
    }

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width} x {Height})");
}
