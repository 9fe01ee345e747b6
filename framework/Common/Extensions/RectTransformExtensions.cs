/// <summary>The overlap and containment tests of drag and drop. Rectangles that only touch do not overlap.</summary>
public static class RectTransformExtensions
{
    /// <summary>
    /// The node's size delta, scaled and centred on its pivot. Unlike <see cref="Node.WorldRect"/> it ignores rotation,
    /// and is the node's true outline only for a fixed size with a centre pivot.
    /// </summary>
    public static Rect WorldRect(this Node element) => Rect.Around(element.Position, element.SizeDelta * element.WorldScale);

    /// <param name="allowInverse">Lets a mirrored node, whose size is negative, overlap too.</param>
    public static bool Overlaps(this Node source, Node target, bool allowInverse = false)
    {
        var (a, b) = (source.WorldRect(), target.WorldRect());
        return allowInverse ? Rect.Between(a.Min, a.Max).Overlaps(Rect.Between(b.Min, b.Max)) : a.Overlaps(b);
    }

    /// <summary>The node scaled about its pivot, with Y measured down from the top of the screen.</summary>
    public static Rect GetScreenSpaceRect(this Node element, float scaleOffset = 1)
    {
        var size = element.Size * element.WorldScale * scaleOffset;
        var (position, pivot) = (element.Position, element.Pivot);
        return new Rect(position.X - size.X * pivot.X, Screen.Height - position.Y - size.Y * (1 - pivot.Y), size.X, size.Y);
    }

    public static bool RectTransformOverlapsInScreenSpace(this Node a, Node b) => a.GetScreenSpaceRect().Overlaps(b.GetScreenSpaceRect());

    public static bool RectTransformContainsInScreenSpace(
        this Node source, Node target, float sourceScaleOffset, float targetScaleOffset) =>
        source.GetScreenSpaceRect(sourceScaleOffset).Contains(target.GetScreenSpaceRect(targetScaleOffset));

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public static Vector2[] GetCornerPositions(this Node element) => element.WorldCorners();

    public static Rect GetBounds(this Node element) => element.WorldRect;

    public static bool DoesRectTransformsIntersect(this Node a, Node b) => CornerSpan(a).Overlaps(CornerSpan(b));

    /// <summary>A centre on the source's edge counts as inside.</summary>
    public static bool DoesEncapsulateCenter(this Node source, Node target) =>
        CornerSpan(source).Contains(new Rect(target.WorldRect().Center, Vector2.Zero));

    static Rect CornerSpan(Node element)
    {
        var bottomLeft = element.ToWorld(element.Rect.Min);
        return new Rect(bottomLeft, element.ToWorld(element.Rect.Max) - bottomLeft);
    }
}
