/// <summary>Tests and conversions of a point.</summary>
public static class Vector2Extensions
{
    public static bool IsNaN(this Vector2 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y);

    /// <summary>Truncates toward zero.</summary>
    public static (int X, int Y) ToVector2Int(this Vector2 vector) => ((int)vector.X, (int)vector.Y);
}
