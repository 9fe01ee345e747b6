using Mossgrove.Common.Helpers;

namespace Mossgrove.Common.Extensions;

/// <summary>Carrying a value from one range to another, without clamping.</summary>
public static class FloatExtensions
{
    public static float Normalize(this float value, float min, float max) => MathUtils.Normalize(value, min, max);

    public static float Map(this float value, float fromMin, float fromMax, float toMin, float toMax) =>
        (value - fromMin) * (toMax - toMin) / (fromMax - fromMin) + toMin;
}
