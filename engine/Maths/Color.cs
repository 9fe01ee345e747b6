using System.Globalization;

namespace Quadrine.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
[Newtonsoft.Json.JsonConverter(typeof(ColorConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or the name of a web colour, such as "red", in any case.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (text is not ['#', .. var digits]) return TryParseName(text, ref color);
        if (digits.Length is not (3 or 4 or 6 or 8)) return false;
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;

        var bits = digits.Length <= 4 ? 4 : 8;
        var full = (1u << bits) - 1;
        if (digits.Length is 3 or 6) value = value << bits | full;

        float Channel(int fromRight) => (value >> fromRight * bits & full) / (float)full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;
    }

    /// <summary>The colours of the desktop's own theme, such as "Window", are no web colours and read as none.</summary>
    static bool TryParseName(ReadOnlySpan<char> text, ref Color color)
    {
        if (System.Drawing.Color.FromName(text.ToString()) is not { IsKnownColor: true, IsSystemColor: false } named) return false;

        color = FromBytes(named.R, named.G, named.B, named.A);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        Maths.LerpUnclamped(from.R, to.R, t),
        Maths.LerpUnclamped(from.G, to.G, t),
        Maths.LerpUnclamped(from.B, to.B, t),
        Maths.LerpUnclamped(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The hue in degrees from 0 up to 360 (0 for a grey), and the saturation and value from 0 to 1.</summary>
    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var (max, min) = (MathF.Max(R, MathF.Max(G, B)), MathF.Min(R, MathF.Min(G, B)));
        var span = max - min;
        if (span <= 0) return (0, 0, max);

        var sixths = max == R ? (G - B) / span : max == G ? (B - R) / span + 2 : (R - G) / span + 4;
        return ((sixths * 60 + 360) % 360, span / max, max);
    }

    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        float Channel(float offset)
        {
            var k = (offset + hue / 60) % 6;
            return value - value * saturation * Maths.Clamp01(MathF.Min(k, 4 - k));
        }

        return new Color(Channel(5), Channel(3), Channel(1), alpha);
    }

    /// <summary>"RRGGBBAA", without a leading '#'.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    public override string ToString() => "#" + ToHex();
}
