namespace Mossgrove.Common.Helpers;

/// <summary>Lines and curves for things that fly across the screen.</summary>
public static class VectorUtils
{
    public static Vector2 GetLineCenter(Vector2 start, Vector2 end) => GetPointAlongLine(start, end, 0.5f);

    public static Vector2 GetPointAlongLine(Vector2 start, Vector2 end, float time) => start + (end - start) * time;

    public static float GetLineLength(Vector2 start, Vector2 end) => Vector2.Distance(start, end);

    /// <summary>The unit vector a quarter turn anticlockwise from the line; zero for a line without length.</summary>
    public static Vector2 GetPerpendicular(Vector2 start, Vector2 end)
    {
        var direction = (end - start).Normalized();
        return new Vector2(-direction.Y, direction.X);
    }

    /// <summary>A Bézier curve that runs on straight past its ends, so that an overshooting ease does not curl back.</summary>
    public static Vector2 GetPointAlongQuadratic(Vector2 start, Vector2 end, Vector2 control, float time) =>
        Maths.Lerp(GetPointAlongLine(start, control, time), GetPointAlongLine(control, end, time), time);

    /// <summary>The centre of the source in the target's own space; zero when either is gone.</summary>
    public static Vector2 GetRelativePosition(Node? source, Node? target) =>
        source.IsAlive() && target.IsAlive() ? target.ToLocal(source.ToWorld(source.Rect.Center)) : Vector2.Zero;

    public static Rect GetBounds(Vector2[]? points)
    {
        if (points is null or []) throw new ArgumentException("UV points array is null or empty");

        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
