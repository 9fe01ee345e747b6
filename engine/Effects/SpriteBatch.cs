using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>Draws many turned, scaled and tinted copies of one sprite in a single call.</summary>
sealed class SpriteBatch
{
    const int SmallestBuffer = 8;

    readonly List<(Vector2 Center, float Width, float Degrees, Color Tint)> copies = [];

    // Skia takes whole arrays, so there is one set for each power of two, and what is left over of it draws nothing.
    readonly Dictionary<int, (SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Tints)> buffers = [];

    float widest;

    public void Add(Vector2 center, float width, float degrees, Color tint)
    {
        if (!(width > 0 && tint.A > 0)) return;
        copies.Add((center, width, degrees, tint));
        widest = MathF.Max(widest, width);
    }

    /// <summary>Draws what was added, and empties the batch.</summary>
    public void Draw(Painter painter, Sprite sprite)
    {
        var pixels = sprite.Size * (widest / sprite.Size.X) * painter.PixelsPerUnit;
        if (copies.Count > 0 && !sprite.IsDestroyed) Draw(painter, sprite.ImageFor(pixels), sprite.Texture.Sampling);
        copies.Clear();
        widest = 0;
    }

    void Draw(Painter painter, SKImage image, SKSamplingOptions sampling)
    {
        var (sources, places, tints) = BuffersFor(copies.Count);
        sources.AsSpan(0, copies.Count).Fill(SKRect.Create(image.Width, image.Height));
        sources.AsSpan(copies.Count).Clear();

        var i = 0;
        foreach (var (center, width, degrees, tint) in CollectionsMarshal.AsSpan(copies))
        {
            places[i] = SKRotationScaleMatrix.CreateDegrees(
                width / image.Width, -degrees, center.X, -center.Y, image.Width / 2f, image.Height / 2f);
            tints[i++] = tint.ToSkia();
        }

        painter.Canvas.DrawAtlas(image, sources, places, tints, SKBlendMode.Modulate, sampling, painter.PicturePaint(Color.White));
    }

    (SKRect[], SKRotationScaleMatrix[], SKColor[]) BuffersFor(int count)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, SmallestBuffer));
        if (buffers.TryGetValue(size, out var set)) return set;
        return buffers[size] = (new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
    }
}
