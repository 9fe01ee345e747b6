using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>The one font, which is built into the engine. Its measures are in ems.</summary>
static class Font
{
    const float MeasuringSize = 1000;

    static readonly SKTypeface Typeface = SKTypeface.FromStream(typeof(Font).Assembly.GetManifestResourceStream("Font.ttf"));
    static readonly SKFont Shared = new(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
    static readonly Dictionary<int, (ushort Glyph, float Advance)> Characters = [];
    static readonly Dictionary<(ushort, ushort), float> Pairs = [];

    public static readonly float Ascent = -Shared.Metrics.Ascent / MeasuringSize;
    public static readonly float Descent = Shared.Metrics.Descent / MeasuringSize;
    public static readonly float CapHeight = Shared.Metrics.CapHeight / MeasuringSize;

    /// <summary>Valid until the next call.</summary>
    public static SKFont At(float size)
    {
        Shared.Size = size;
        return Shared;
    }

    public static (ushort Glyph, float Advance) Of(int codePoint)
    {
        if (Characters.TryGetValue(codePoint, out var known)) return known;

        var glyph = Shared.GetGlyph(codePoint);
        return Characters[codePoint] = (glyph, At(MeasuringSize).MeasureText([glyph]) / MeasuringSize);
    }

    /// <summary>From the font's "kern" table, the only kerning that Skia reads by itself.</summary>
    public static float Kerning(ushort left, ushort right)
    {
        if (Pairs.TryGetValue((left, right), out var known)) return known;
        return Pairs[(left, right)] = Typeface.GetKerningPairAdjustments([left, right])[0] / (float)Typeface.UnitsPerEm;
    }
}
