/*
 * Loads the SVG through Svg.Skia, stretches it over a surface of the wanted size and encodes the
 * pixels as PNG.
 */
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Quadrine.ContentBuild.Art;

/// <summary>Draws an SVG document into a PNG of a given size.</summary>
static class SvgRenderer
{
    static readonly SKPngEncoderOptions Encoding = new(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, zLibLevel: 4);

    /// <param name="font">The face of every text, so that no picture depends on the fonts of the machine that builds it.</param>
    public static byte[] Render(string svg, int width, int height, byte[]? font)
    {
        using var document = new SKSvg();
        // Set before loading, since the faces are chosen while the document becomes a picture.
        if (font is not null) document.Settings.TypefaceProviders = [new OneFace(SKTypeface.FromData(SKData.CreateCopy(font)))];
        var picture = Load(document, svg);

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Stretches each axis by itself, because the pixel size was rounded up: 10.3 units on 21
        // pixels scale by about 2.04.
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(Encoding)!;
        return png.ToArray();
    }

    static SKPicture Load(SKSvg document, string svg)
    {
        try
        {
            return document.FromSvg(svg) ?? throw new InvalidDataException("The file is not an SVG picture.");
        }
        catch (Exception cause) when (cause is not InvalidDataException)
        {
            // Build turns an InvalidDataException into a refusal of one file; another type of
            // exception from the library would end the whole run.
            throw new InvalidDataException($"The picture cannot be drawn: {cause.Message}", cause);
        }
    }

    /// <summary>
    /// Answers with the same face whatever family, weight or slant the text asks for.
    /// </summary>
    sealed class OneFace(SKTypeface face) : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) => face;
    }
}
