using Newtonsoft.Json;

namespace Quadrine.Engine;

/// <summary>What a curve does outside the times of its keys. Settings carry these numbers; any other counts as clamp.</summary>
public enum CurveWrap
{
    PingPong = 0,
    Loop = 1,
    Clamp = 2,
}

/// <summary>A value over time: cubic Hermite segments between keys. It never changes once made, so it can be shared.</summary>
[JsonObject(MemberSerialization.OptIn)]
[JsonConverter(typeof(CurveReader))]
public sealed class Curve
{
    const float EvenWeight = 1 / 3f;
    const int SolverSteps = 24;

    readonly CurveKey[] keys;

    public Curve(params IEnumerable<CurveKey> keys) => this.keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>In increasing time.</summary>
    [JsonProperty("m_Curve")]
    public IReadOnlyList<CurveKey> Keys => keys;

    [JsonProperty("m_PreInfinity")]
    public CurveWrap Before { get; init; } = CurveWrap.Clamp;

    [JsonProperty("m_PostInfinity")]
    public CurveWrap After { get; init; } = CurveWrap.Clamp;

    /// <summary>Part of the stored form, without meaning for a curve of values.</summary>
    [JsonProperty("m_RotationOrder")]
    internal int RotationOrder { get; init; }

    [JsonProperty("serializedVersion", Order = -2)]
    string FormatVersion => "2";

    public static Curve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>A rounded line through the points, level at its ends and wherever it turns.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new(points.Select((point, i) =>
    {
        // The harmonic mean keeps the line from swinging past its points.
        var (before, after) = (Slope(points, i - 1, i), Slope(points, i, i + 1));
        var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return new CurveKey(point.Time, point.Value, slope, slope);
    }));

    /// <summary>A rounded line through the values, spread evenly over the times 0 to 1.</summary>
    public static Curve Through(params float[] values) =>
        Smooth([.. values.Select((value, i) => (i / MathF.Max(1, values.Length - 1), value))]);

    /// <summary>Takes any argument, infinite or not a number too. A curve without keys gives 0.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;

        time = Wrapped(time);
        if (time >= keys[^1].Time) return keys[^1].Value;
        if (time <= keys[0].Time || float.IsNaN(time)) return keys[0].Value;

        var next = 1;
        while (keys[next].Time <= time) next++;
        return Between(keys[next - 1], keys[next], time);
    }

    float Wrapped(float time)
    {
        var (start, end) = (keys[0].Time, keys[^1].Time);
        if (!float.IsFinite(time) || (time >= start && time <= end)) return time;

        return (time < start ? Before : After) switch
        {
            CurveWrap.Loop => start + Maths.Repeat(time - start, end - start),
            CurveWrap.PingPong => start + Maths.PingPong(time - start, end - start),
            _ => time,
        };
    }

    static float Between(in CurveKey from, in CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutSlope) || !float.IsFinite(to.InSlope)) return from.Value;

        var span = to.Time - from.Time;
        var outWeight = (from.Weighted & WeightedSides.Out) != 0 ? Maths.Clamp01(from.OutWeight) : EvenWeight;
        var inWeight = (to.Weighted & WeightedSides.In) != 0 ? Maths.Clamp01(to.InWeight) : EvenWeight;
        var t = (time - from.Time) / span;
        if (outWeight != EvenWeight || inWeight != EvenWeight) t = ParameterAt(t, outWeight, 1 - inWeight);

        // Worked out as a rise over the first value, so that a level stretch gives that value exactly.
        var rise = to.Value - from.Value;
        return from.Value + Bezier(from.OutSlope * outWeight * span, rise - to.InSlope * inWeight * span, rise, t);
    }

    /// <summary>Weights bend the time axis as well, so the parameter that reaches a time has to be searched for.</summary>
    static float ParameterAt(float time, float firstHandle, float secondHandle)
    {
        var (low, high) = (0f, 1f);
        for (var step = 0; step < SolverSteps; step++)
        {
            var middle = (low + high) / 2;
            if (Bezier(firstHandle, secondHandle, 1, middle) <= time) low = middle;
            else high = middle;
        }

        return low;
    }

    /// <summary>The cubic that starts at 0.</summary>
    static float Bezier(float firstHandle, float secondHandle, float end, float t) =>
        3 * (1 - t) * t * ((1 - t) * firstHandle + t * secondHandle) + t * t * t * end;

    static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length ? 0 : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
