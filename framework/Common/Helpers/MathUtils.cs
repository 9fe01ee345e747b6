namespace Mossgrove.Common.Helpers;

/// <summary>Where a value lies between two bounds, without clamping.</summary>
public static class MathUtils
{
    public static float InverseLerpUnclamped(float a, float b, float value) =>
        MathF.Abs(a - b) > float.Epsilon ? Normalize(value, a, b) : 0;

    /// <summary>Equal bounds give an infinity or not-a-number.</summary>
    public static float Normalize(float value, float minValue, float maxValue) => (value - minValue) / (maxValue - minValue);
}
