using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>
/// Sliced sprites, stretched and tinted at the size in pixels that they show at. The CPU copies such a picture many times faster
/// than it stretches one, and panels and buttons cover most of a screen. What a frame does not use is dropped.
/// </summary>
sealed class SliceCache
{
    Dictionary<Key, SKImage> used = [];
    Dictionary<Key, SKImage> unused = [];

    public SKImage Get(in Key key)
    {
        if (used.TryGetValue(key, out var image)) return image;
        return used[key] = unused.Remove(key, out image) ? image : Bake(key);
    }

    public void EndFrame()
    {
        foreach (var image in unused.Values) image.Dispose();
        unused.Clear();
        (used, unused) = (unused, used);
    }

    static SKImage Bake(Key key) => Skia.Picture(key.Width, key.Height, canvas =>
    {
        using var paint = new SKPaint { ColorFilter = key.Tint };
        canvas.Scale(key.Zoom.X, key.Zoom.Y);
        var target = SKRect.Create(key.Width / key.Zoom.X, key.Height / key.Zoom.Y);
        canvas.DrawImageNinePatch(key.Source, key.Middle, target, SKFilterMode.Linear, paint);
    });

    /// <param name="Zoom">Pixels drawn for one pixel of the source's corners.</param>
    public readonly record struct Key(SKImage Source, SKRectI Middle, Vector2 Zoom, int Width, int Height, SKColorFilter? Tint);
}
