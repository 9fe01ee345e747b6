/// <summary>Whether one rectangle lies inside another.</summary>
public static class RectExtensions
{
    /// <summary>Edges may coincide: a rectangle contains itself.</summary>
    public static bool Contains(this Rect source, Rect target) =>
        source.Left <= target.Left && source.Bottom <= target.Bottom && source.Right >= target.Right && source.Top >= target.Top;
}
