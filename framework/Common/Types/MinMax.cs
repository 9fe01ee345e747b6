namespace Mossgrove.Common.Types;

/// <summary>A range to draw random values from.</summary>
public sealed class MinMax(float min, float max)
{
    public float Min { get; set; } = min;

    public float Max { get; set; } = max;

    /// <summary>A new draw at each read, both ends included.</summary>
    public float Random => Rng.Range(Min, Max);

    public void Set(float minVal, float maxVal, bool round) =>
        (Min, Max) = round ? (MathF.Round(minVal), MathF.Round(maxVal)) : (minVal, maxVal);
}
