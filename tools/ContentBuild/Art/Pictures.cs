/*
 * Turns SVG text into a PNG with its pixel size, density and slice. Of looks the file up in memory
 * first; FromSvg then parses, measures and asks the render cache, which gets the drawing as a
 * callback. Art that breaks a rule ends in an InvalidDataException, which Build records as a
 * refusal of that file.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Hashing;
using System.Xml;
using System.Xml.Linq;

namespace Quadrine.ContentBuild.Art;

sealed record Picture(SpriteInfo Info, byte[] Png);

/// <summary>The picture of each SVG source, made once however many atlases and bundles use it.</summary>
sealed class Pictures(Sources sources, RenderCache cache)
{
    /// <summary>Small art is scaled up by animations and dense displays; large art would only cost memory at twice the size.</summary>
    const float LargestDoubled = 512;

    const int LargestSide = 4096;

    readonly ConcurrentDictionary<string, Picture> made = [];
    /// <summary>
    /// Read when the first picture with text asks for it; null if there is no such file.
    /// </summary>
    readonly Lazy<byte[]?> font = new(() => sources.Matching("fonts/*.ttf").Select(sources.Bytes).FirstOrDefault());

    public Picture Of(string file) => made.GetOrAdd(file, _ => FromSvg(sources.Text(file)));

    public Picture FromSvg(string svg)
    {
        var root = Parse(svg);
        var info = Measure(root);
        var usedFont = root.Descendants().Any(element => element.Name.LocalName == "text") ? font.Value : null;
        // Holds what the drawing depends on, so a change to any of it asks for a new render. A
        // picture without text leaves the font out, and so outlives a change of font.
        var input = $"{info.Width} {info.Height} {Crc32.HashToUInt32(usedFont)} {svg}";
        return new Picture(info, cache.Get("art", input, () => SvgRenderer.Render(svg, info.Width, info.Height, usedFont)));
    }

    static XElement Parse(string svg)
    {
        try
        {
            var root = XElement.Parse(svg);
            var links = root.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName == "href");
            return links.FirstOrDefault(link => !link.Value.StartsWith('#') && !link.Value.StartsWith("data:")) is { } outside
                ? throw new InvalidDataException($"A picture must stand alone, but this one refers to {outside.Value}.")
                : root;
        }
        catch (XmlException cause)
        {
            throw new InvalidDataException(cause.Message, cause);
        }
    }

    /// <summary>
    /// Without data-density, 300×200 units become 600×400 pixels, while 600×200 stay as they are.
    /// Fractions round up: 10.3 units at density 2 take 21 pixels.
    /// </summary>
    static SpriteInfo Measure(XElement root)
    {
        if (Numbers(root, "width") is not [> 0 and var width] || Numbers(root, "height") is not [> 0 and var height])
            throw new InvalidDataException("The root needs a width and a height, in canvas units.");

        var density = Numbers(root, "data-density") switch
        {
            null => Math.Max(width, height) <= LargestDoubled ? 2 : 1,
            [> 0 and var given] => given,
            _ => throw new InvalidDataException("data-density is one number above 0."),
        };
        if (Math.Max(width, height) * density > LargestSide) throw new InvalidDataException($"A side has at most {LargestSide} pixels.");

        var slice = Numbers(root, "data-slice");
        // The sums must stay below the side: on a width of 100, a left of 40 and a right of 60 are
        // refused.
        if (slice is not null && !(slice is [>= 0, >= 0, >= 0, >= 0] && slice[0] + slice[2] < width && slice[1] + slice[3] < height))
            throw new InvalidDataException("data-slice is \"left top right bottom\" and must leave a middle.");

        return new SpriteInfo((int)MathF.Ceiling(width * density), (int)MathF.Ceiling(height * density), density, slice);
    }

    /// <summary>
    /// Null means that the attribute is absent. A text that is no number becomes NaN, which fails
    /// the callers' comparisons, so "100px" is refused rather than skipped.
    /// </summary>
    static float[]? Numbers(XElement root, string attribute) => root.Attribute(attribute)?.Value
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
        .ToArray();
}
