namespace Quadrine.Engine;

/// <summary>A colour over a time from 0 to 1, blended between stops. It never changes once made, so it can be shared.</summary>
public sealed class Gradient
{
    readonly (float Time, Color Color)[] stops;

    public Gradient(params (float Time, Color Color)[] stops) => this.stops = [.. stops.OrderBy(stop => stop.Time)];

    public IReadOnlyList<(float Time, Color Color)> Stops => stops;

    /// <summary>The colours at equal distances.</summary>
    public static Gradient Of(params Color[] colors) => new([.. colors.Select((color, i) => (i / MathF.Max(1, colors.Length - 1), color))]);

    /// <summary>The end colours hold outside the stops. A gradient without stops is white.</summary>
    public Color Evaluate(float time)
    {
        if (stops.Length == 0) return Color.White;
        if (time >= stops[^1].Time) return stops[^1].Color;
        if (time <= stops[0].Time || float.IsNaN(time)) return stops[0].Color;

        var next = 1;
        while (stops[next].Time <= time) next++;
        var (from, to) = (stops[next - 1], stops[next]);
        return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
    }
}
