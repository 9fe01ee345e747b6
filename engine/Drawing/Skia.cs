using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>Conversions between the engine's values and Skia's.</summary>
public static class Skia
{
    public static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    /// <summary>
    /// The most pixels that a picture file may decode to, 64 MB at four bytes each: a small file from a server can state any size.
    /// The largest picture that ships has about a million.
    /// </summary>
    public const long MostPixels = 4096L * 4096;

    /// <summary>Null for bytes that are no PNG or JPG, or one that states more than <see cref="MostPixels"/>. Only its header is read.</summary>
    public static SKCodec? OpenPicture(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        return Bounded(SKCodec.Create(data));
    }

    /// <summary>As for the bytes of a file; the stream must outlive the codec.</summary>
    internal static SKCodec? OpenPicture(SKStream file) => Bounded(SKCodec.Create(file));

    static SKCodec? Bounded(SKCodec? codec)
    {
        if (codec is null || (long)codec.Info.Width * codec.Info.Height <= MostPixels) return codec;

        codec.Dispose();
        return null;
    }

    /// <summary>The pixel format that Skia draws fastest on this machine.</summary>
    public static SKImageInfo Format(int width, int height) => new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public static SKColor ToSkia(this Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    /// <summary>Skia's Y points down, so a point (x, y) of a node is (x, -y) on the canvas.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// A new image in memory, with whatever the action draws on it. It is drawn on a bitmap that the image then takes over: a surface's
    /// canvas costs six times as much of the collector's memory, and materials bake a picture in every frame while they change.
    /// </summary>
    public static SKImage Picture(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Format(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap) ?? throw new InvalidOperationException($"A picture of {width} x {height} cannot be made.");
    }

    internal static SKImage Resized(this SKImage image, int width, int height) =>
        Picture(width, height, canvas => canvas.DrawImage(image, SKRect.Create(width, height), Bilinear));
}
