/*
 * Draws a full-window night scene in two layers. Draw keeps one picture of the sky, still stars,
 * hills and leaves in a static field and calls Repaint only when the size in pixels changes; the
 * twinkling stars and fireflies go over it on each draw. Both kinds of star share StarRect and one
 * run of indexes, split by remainder, so no star is drawn twice. Positions come from Scatter, a
 * hash of index and channel, and movement from Sway, so neither needs stored state.
 */
using SkiaSharp;

namespace Quadrine.Look;

/// <summary>The garden at dusk. Its scenery is painted once for each window size; only stars and fireflies move.</summary>
public sealed class Backdrop : Graphic
{
    const float UnitsPerStar = 26;
    const float UnitsPerFirefly = 64;
    /// <summary>
    /// Indexes 0, 4, 8 and so on twinkle; the others are painted into the scenery.
    /// </summary>
    const int StillStarsPerTwinkling = 3;

    static SKImage? scenery;

    readonly Sprite star = Sprites.Get("backdrop/star");
    readonly Sprite firefly = Sprites.Get("backdrop/firefly");

    public Backdrop() => FillsWindow = true;

    protected override void Draw(Painter painter, Rect rect)
    {
        var pixels = rect.Size * painter.PixelsPerUnit;
        var (width, height) = (Math.Max(1, Maths.RoundToInt(pixels.X)), Math.Max(1, Maths.RoundToInt(pixels.Y)));
        if (scenery is null || scenery.Width != width || scenery.Height != height) Repaint(rect, width, height);

        // Pixel for pixel, which on the CPU is a plain copy.
        painter.Canvas.Save();
        // The picture is already in device pixels, so the painter's scale must not apply again.
        painter.Canvas.ResetMatrix();
        // The tint is applied here, not in the picture, so changing Color needs no repaint.
        painter.Canvas.DrawImage(scenery, 0, 0, SKSamplingOptions.Default, painter.PicturePaint(Color));
        painter.Canvas.Restore();

        // At a width of 1080, indexes run from 0 to 41: 11 stars twinkle and 31 stay still.
        // Opacity swings between 0.2 and 1 of the tint's.
        for (var i = 0; i < rect.Width / UnitsPerStar; i += StillStarsPerTwinkling + 1)
            painter.DrawSprite(star, StarRect(i, rect), Color.WithAlpha(Color.A * (0.6f + 0.4f * Sway(i, 0.9f))));
        for (var i = 0; i < rect.Width / UnitsPerFirefly; i++) DrawFirefly(painter, rect, i);
    }

    /// <summary>A fixed number from 0 to 1. The game's random source is left alone, so that drawing never changes a game.</summary>
    static float Scatter(int index, int channel)
    {
        // Overflow wraps and is part of the mixing. Use a new channel for each independent trait,
        // or the two will vary together.
        var hash = (uint)index * 0x9E3779B1 + (uint)channel * 0x85EBCA77 + 0x165667B1;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return (hash ^ hash >> 15) / (float)uint.MaxValue;
    }

    /// <summary>From -1 to 1 and back, each index at its own pace.</summary>
    static float Sway(int index, float pace) => (float)Math.Sin(Clock.RealTime * pace * (0.6 + Scatter(index, 8)) + index * pace * 37);

    /// <summary>
    /// The powers crowd stars towards the top and make most of them small: a scatter of 0.5 gives a
    /// size of 11.25, within 7 to 24.
    /// </summary>
    static Rect StarRect(int index, Rect sky) => Rect.Around(
        new Vector2(sky.Left + Scatter(index, 0) * sky.Width, sky.Top - MathF.Pow(Scatter(index, 1), 1.4f) * sky.Height * 0.58f),
        new Vector2(7 + 17 * MathF.Pow(Scatter(index, 2), 2)));

    void DrawFirefly(Painter painter, Rect rect, int index)
    {
        var home = rect.Min + new Vector2(Scatter(index, 3) * rect.Width, 50 + MathF.Pow(Scatter(index, 4), 1.5f) * 620);
        var drift = new Vector2(70 * Sway(index, 0.23f) + 16 * Sway(index, 0.83f), 46 * Sway(index, 0.37f));
        var glow = Color.WithAlpha(Color.A * (0.62f + 0.38f * Sway(index, 1.3f)));
        painter.DrawSprite(firefly, Rect.Around(home + drift, new Vector2(34 + 34 * Scatter(index, 5))), glow);
    }

    void Repaint(Rect rect, int width, int height)
    {
        scenery?.Dispose();
        scenery = Skia.Picture(width, height, canvas =>
        {
            var scale = width / rect.Width;
            canvas.Scale(scale, height / rect.Height);
            canvas.Translate(-rect.Left, rect.Top);
            PaintSky(canvas, rect);

            void Stamp(Sprite sprite, Rect at) => canvas.DrawImage(sprite.ImageFor(at.Size * scale), at.ToSkia(), Skia.Bilinear);

            for (var i = 0; i < rect.Width / UnitsPerStar; i++)
                if (i % (StillStarsPerTwinkling + 1) != 0) Stamp(star, StarRect(i, rect));

            var hills = Sprites.Get("backdrop/hills");
            // Starts at a whole multiple of the tile width, at or before the left edge: with Left
            // -540 and tiles of 400, at -800.
            for (var x = MathF.Floor(rect.Left / hills.Size.X) * hills.Size.X; x < rect.Right; x += hills.Size.X)
                Stamp(hills, new Rect(new Vector2(x, rect.Bottom), hills.Size));

            var leaves = Sprites.Get("backdrop/leaves");
            var corner = new Rect(rect.Min - new Vector2(130, 0), leaves.Size);
            Stamp(leaves, corner);
            // Mirrors all later drawing about the centre, so this must stay last.
            canvas.Scale(-1, 1, rect.Center.X, 0);
            Stamp(leaves, corner);
        });
    }

    static void PaintSky(SKCanvas canvas, Rect rect)
    {
        SKColor[] colors = [Palette.SkyTop.ToSkia(), Palette.SkyMiddle.ToSkia(), Palette.SkyBottom.ToSkia(), Color.Hex(0x2B7580).ToSkia()];
        // Canvas y runs downwards, hence the negated heights. Clamp holds the last colour below
        // 0.92.
        using var dusk = SKShader.CreateLinearGradient(
            new SKPoint(0, -rect.Top), new SKPoint(0, -rect.Bottom), colors, [0, 0.46f, 0.8f, 0.92f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = dusk, IsDither = true };
        canvas.DrawPaint(paint);
    }
}
