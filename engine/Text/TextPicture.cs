/*
 * Turns a text layout into Skia text blobs that can be drawn again without rebuilding. The
 * TextPicture constructor cuts the glyphs into runs of equal style and baseline, and RunOf gives
 * each a blob and, where needed, a gradient shader and an underline; sprites are kept apart.
 * DrawFlat paints silhouettes for a shadow or outline and must come before Draw, which lays the
 * coloured text on top. Blobs and shaders use Skia's downward y, underlines and sprite rectangles
 * the layout's upward y.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>A text's colour from the top of its capitals to its baseline.</summary>
public readonly record struct TextGradient(Color Top, Color Bottom)
{
    const float Greyish = 0.05f;

    /// <summary>
    /// The same light and shade in the hue of another colour: each end keeps its own saturation and value. A label multiplies its
    /// gradient by its colour, which turns golden letters green under blue; this keeps them blue. A grey or white leaves it as it is.
    /// </summary>
    public TextGradient InHueOf(Color color)
    {
        var (hue, saturation, _) = color.ToHsv();
        if (saturation < Greyish) return this;

        static Color Turned(Color end, float hue) => end.ToHsv() is var (_, s, v) ? Color.FromHsv(hue, s, v, end.A) : end;
        return new TextGradient(Turned(Top, hue), Turned(Bottom, hue));
    }
}

/// <summary>A laid-out text, made ready for Skia once and then drawn in every frame.</summary>
sealed class TextPicture : IDisposable
{
    const float UnderlineDrop = 0.16f;
    const float UnderlineWeight = 0.06f;

    readonly List<Run> runs = [];
    readonly List<(Sprite Sprite, Rect Rect)> sprites = [];

    public TextPicture(TextLayout layout, TextGradient? gradient)
    {
        // The span looks straight into the list, so nothing may be added to the glyphs during the
        // loop.
        var glyphs = CollectionsMarshal.AsSpan(layout.Glyphs);
        while (!glyphs.IsEmpty)
        {
            var first = glyphs[0];
            var count = 1;
            while (count < glyphs.Length && ShareRun(first, glyphs[count])) count++;

            // A sprite shares no run, so count is 1 for it; one whose index found no image is
            // dropped.
            if (first.Letter.Sprite is null) runs.Add(RunOf(glyphs[..count], gradient));
            else if (first.Sprite is { } sprite) sprites.Add((sprite, SpriteRect(first)));
            glyphs = glyphs[count..];
        }
    }

    /// <summary>Every glyph in one colour, swollen by the rim.</summary>
    public void DrawFlat(Painter painter, Vector2 origin, Color color, float rim)
    {
        var paint = painter.Paint(color);
        // A stroke straddles the letter's edge, so a rim of 3 needs a stroke of 6 to reach 3
        // outward.
        if (rim > 0) (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.StrokeAndFill, rim * 2, SKStrokeJoin.Round);
        foreach (var run in runs)
        {
            // Alphas multiply: 0.5 for the flat colour, 0.8 for the painter and 0.5 for the run's
            // own colour give 0.2.
            paint.Color = color.WithAlpha(color.A * painter.Alpha * (run.Color?.A ?? 1)).ToSkia();
            painter.Canvas.DrawText(run.Blob, origin.X, -origin.Y, paint);
        }
    }

    public void Draw(Painter painter, Vector2 origin, Color color)
    {
        painter.Canvas.Save();
        // Moving the canvas takes shaders, underlines and sprites along, which are all placed
        // relative to the text's top left.
        painter.Canvas.Translate(origin.X, -origin.Y);
        foreach (var run in runs)
        {
            // A color tag replaces the label's colour but still fades with its alpha.
            var ink = run.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
            var paint = run.Shader is null ? painter.Paint(ink) : painter.PicturePaint(ink);
            paint.Shader = run.Shader;
            painter.Canvas.DrawText(run.Blob, 0, 0, paint);
            if (run.Underline is { } underline) painter.FillRect(underline, ink);
        }

        foreach (var (sprite, rect) in sprites) painter.DrawSprite(sprite, rect, Color.White.WithAlpha(color.A));
        painter.Canvas.Restore();
    }

    /// <summary>
    /// Frees the blobs and shaders, which the picture made itself; the sprites are only borrowed
    /// from the layout.
    /// </summary>
    public void Dispose()
    {
        foreach (var run in runs)
        {
            run.Blob.Dispose();
            run.Shader?.Dispose();
        }
    }

    static bool ShareRun(in TextLayout.Placed a, in TextLayout.Placed b) =>
        a.Letter.Sprite is null && a.Origin.Y == b.Origin.Y && a.Letter with { CodePoint = b.Letter.CodePoint } == b.Letter;

    /// <summary>
    /// Centred on half the capital height: at size 40 and a cap height of 0.7, it spans from 6
    /// below the baseline to 34 above.
    /// </summary>
    static Rect SpriteRect(in TextLayout.Placed glyph) => Rect.Around(
        glyph.Origin + new Vector2(glyph.Advance, Font.CapHeight * glyph.FontSize) / 2, new Vector2(glyph.Advance, glyph.FontSize));

    static Run RunOf(ReadOnlySpan<TextLayout.Placed> glyphs, TextGradient? gradient)
    {
        var (letter, (left, baseline), size) = (glyphs[0].Letter, (glyphs[0].Origin.X, glyphs[0].Origin.Y), glyphs[0].FontSize);
        var (ids, positions) = (new ushort[glyphs.Length], new float[glyphs.Length]);
        // Font.Of can resize the shared font when it measures a new character, so the glyph ids
        // must be gathered before Font.At sets the run's size.
        for (var i = 0; i < glyphs.Length; i++) (ids[i], positions[i]) = (Font.Of(glyphs[i].Letter.CodePoint).Glyph, glyphs[i].Origin.X);

        using var builder = new SKTextBlobBuilder();
        builder.AddHorizontalRun(ids, Font.At(size), positions, -baseline);

        var shader = gradient is { } colors && letter.Color is null ? ShaderOf(colors, baseline, size) : null;
        // At size 50 the underline lies between 8 and 5 below the baseline.
        var underline = new Rect(left, baseline - UnderlineDrop * size, glyphs[^1].Box.Right - left, UnderlineWeight * size);
        return new Run(builder.Build()!, letter.Color, shader, letter.Link is null ? null : underline);
    }

    /// <summary>
    /// Clamping gives descenders the bottom colour, and whatever rises above the capitals the top
    /// one.
    /// </summary>
    static SKShader ShaderOf(TextGradient gradient, float baseline, float size) => SKShader.CreateLinearGradient(
        new SKPoint(0, -baseline - Font.CapHeight * size),
        new SKPoint(0, -baseline),
        [gradient.Top.ToSkia(), gradient.Bottom.ToSkia()],
        SKShaderTileMode.Clamp);

    readonly record struct Run(SKTextBlob Blob, Color? Color, SKShader? Shader, Rect? Underline);
}
