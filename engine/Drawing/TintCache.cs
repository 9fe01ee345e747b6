using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>
/// Sprites with their tint or silhouette already applied. A colour filter sends every pixel of a picture down the CPU's slow path,
/// some five times dearer than a plain copy, while the tinted picture draws as fast as the white one. What a frame does not use is dropped.
/// </summary>
sealed class TintCache
{
    Dictionary<(SKImage, SKColorFilter), SKImage> used = [];
    Dictionary<(SKImage, SKColorFilter), SKImage> unused = [];

    public SKImage Get(SKImage source, SKColorFilter tint)
    {
        if (used.TryGetValue((source, tint), out var image)) return image;
        return used[(source, tint)] = unused.Remove((source, tint), out image) ? image : Bake(source, tint);
    }

    public void EndFrame()
    {
        foreach (var image in unused.Values) image.Dispose();
        unused.Clear();
        (used, unused) = (unused, used);
    }

    static SKImage Bake(SKImage source, SKColorFilter tint) => Skia.Picture(source.Width, source.Height, canvas =>
    {
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.DrawImage(source, 0, 0, SKSamplingOptions.Default, paint);
    });
}
