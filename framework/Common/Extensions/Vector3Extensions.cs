/// <summary>The scale that undoes another.</summary>
public static class Vector3Extensions
{
    public static Vector3 Inverse(this Vector3 vector) => Vector3.One / vector;

    /// <summary>For a node's scale, which has no depth.</summary>
    public static Vector2 Inverse(this Vector2 vector) => Vector2.One / vector;
}
