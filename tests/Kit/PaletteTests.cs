using Ironfern.DataModels;
using Quadrine.Look;

namespace Quadrine.Tests.Look;

public class PaletteTests
{
    static readonly (string Name, Swatch Swatch)[] Blocks =
    [
        ("blue", Palette.Blue), ("green", Palette.Green), ("violet", Palette.Violet), ("yellow", Palette.Yellow),
        ("orange", Palette.Orange), ("indigo", Palette.Indigo), ("red", Palette.Red), ("gold", Palette.Gold),
    ];

    /// <summary>The three hues of the cool end of the board, which players mistook for one another.</summary>
    static readonly string[] Cool = ["blue", "indigo", "violet"];

    /// <summary>
    /// CIEDE2000 between the bodies of every two block colours, and among the cool three also as a viewer with no red or no green
    /// cones sees them. Yellow and gold are left out: the gold block tells itself apart by its sparkles, as a plain colour could not
    /// beside yellow and orange without losing its gold.
    /// </summary>
    [Theory]
    [InlineData(Vision.Normal, 18)]
    [InlineData(Vision.Deuteranopia, 8)]
    [InlineData(Vision.Protanopia, 8)]
    public void Block_colours_stand_apart(Vision vision, double least)
    {
        var pairs = from a in Blocks
                    from b in Blocks
                    where string.CompareOrdinal(a.Name, b.Name) < 0 && (a.Name, b.Name) != ("gold", "yellow")
                    where vision == Vision.Normal || (Cool.Contains(a.Name) && Cool.Contains(b.Name))
                    select (Pair: $"{a.Name}-{b.Name}", Distance: Difference(Lab(a.Swatch.Body, vision), Lab(b.Swatch.Body, vision)));

        var close = pairs.Where(pair => pair.Distance < least).Select(pair => $"{pair.Pair} {pair.Distance:0.0}");

        Assert.Empty(close);
    }

    /// <summary>Effects take their tints from the table, so it must give each block colour as the blocks are drawn.</summary>
    [FreshFact]
    public void Effects_are_tinted_with_the_colours_of_the_blocks()
    {
        var table = ColorPaletteLut.BuiltIn;
        var expected = Blocks.Select(block => (block.Name, block.Swatch.Light, block.Swatch.Body));
        var tinted = Blocks.Select(block => Enum.Parse<ShapeColor>(block.Name, ignoreCase: true))
            .Select(colour => (colour.ToString().ToLowerInvariant(), table.GetTintColor(colour), table.GetHsvColor(colour)));

        Assert.Equal(expected, tinted);
    }

    public enum Vision { Normal, Deuteranopia, Protanopia }

    /// <summary>Full dichromacy in linear light, after Machado, Oliveira and Fernandes (2009).</summary>
    static readonly Dictionary<Vision, double[,]> Seen = new()
    {
        [Vision.Deuteranopia] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        [Vision.Protanopia] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
    };

    static (double L, double A, double B) Lab(Color colour, Vision vision)
    {
        double[] rgb = [Linear(colour.R), Linear(colour.G), Linear(colour.B)];
        if (Seen.TryGetValue(vision, out var m))
            rgb = [.. Enumerable.Range(0, 3).Select(i => Math.Clamp(m[i, 0] * rgb[0] + m[i, 1] * rgb[1] + m[i, 2] * rgb[2], 0, 1))];

        var (r, g, b) = (rgb[0], rgb[1], rgb[2]);
        var x = F((0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047);
        var y = F(0.2126 * r + 0.7152 * g + 0.0722 * b);
        var z = F((0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883);
        return (116 * y - 16, 500 * (x - y), 200 * (y - z));

        static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
    }

    static double Difference((double L, double A, double B) one, (double L, double A, double B) two)
    {
        static double Rad(double degrees) => degrees * Math.PI / 180;
        static double Hue(double b, double a) => (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;

        var meanC = (Math.Sqrt(one.A * one.A + one.B * one.B) + Math.Sqrt(two.A * two.A + two.B * two.B)) / 2;
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(meanC, 7) / (Math.Pow(meanC, 7) + Math.Pow(25, 7))));
        var (a1, a2) = ((1 + g) * one.A, (1 + g) * two.A);
        var (c1, c2) = (Math.Sqrt(a1 * a1 + one.B * one.B), Math.Sqrt(a2 * a2 + two.B * two.B));
        var (h1, h2) = (Hue(one.B, a1), Hue(two.B, a2));

        var dh = c1 * c2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        var (dL, dC, dH) = (two.L - one.L, c2 - c1, 2 * Math.Sqrt(c1 * c2) * Math.Sin(Rad(dh / 2)));
        var (meanL, meanCp) = ((one.L + two.L) / 2, (c1 + c2) / 2);
        var meanH = c1 * c2 == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;

        var t = 1 - 0.17 * Math.Cos(Rad(meanH - 30)) + 0.24 * Math.Cos(Rad(2 * meanH)) + 0.32 * Math.Cos(Rad(3 * meanH + 6)) - 0.20 * Math.Cos(Rad(4 * meanH - 63));
        var rotation = 30 * Math.Exp(-Math.Pow((meanH - 275) / 25, 2));
        var rc = 2 * Math.Sqrt(Math.Pow(meanCp, 7) / (Math.Pow(meanCp, 7) + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * Math.Pow(meanL - 50, 2) / Math.Sqrt(20 + Math.Pow(meanL - 50, 2));
        var (sc, sh) = (1 + 0.045 * meanCp, 1 + 0.015 * meanCp * t);
        var rt = -Math.Sin(Rad(2 * rotation)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }
}
