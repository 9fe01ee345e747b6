using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>A named region of a texture, with a size in units and perhaps a border that does not stretch.</summary>
public sealed class Sprite : IDestroyable
{
    const int Halvings = 6;

    readonly SKImage?[] levels = new SKImage?[Halvings + 1];
    readonly Rect? region;
    readonly Vector2? size;
    int levelsVersion;
    bool destroyed;

    /// <summary>The whole texture, at one unit a pixel.</summary>
    public Sprite(Texture texture) => (Name, Texture) = (texture.Name, texture);

    /// <param name="region">In the texture's pixels, from its bottom left.</param>
    /// <param name="size">In units.</param>
    /// <param name="border">In units; an image draws a sprite that has one nine-sliced.</param>
    public Sprite(string name, Texture texture, Rect region, Vector2 size, Margins border = default) =>
        (Name, Texture, this.region, this.size, Border) = (name, texture, region, size, border);

    public string Name { get; set; }

    public Texture Texture { get; }

    public Rect Region => region ?? new Rect(0, 0, Texture.Width, Texture.Height);

    public Vector2 Size => size ?? Region.Size;

    public Margins Border { get; }

    public bool IsDestroyed => destroyed || Texture.IsDestroyed;

    /// <summary>The region's corners as fractions of the texture: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] Uv
    {
        get
        {
            var whole = new Vector2(Texture.Width, Texture.Height);
            var (min, max) = (Region.Min / whole, Region.Max / whole);
            return [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        }
    }

    /// <summary>
    /// A sprite of the same size in units on a texture of its own that is at most this many pixels on its longer side, made from the
    /// file only when first drawn, so that a picture shown small never keeps its whole size; this sprite itself when it is no larger or
    /// is only a part of its texture. Whoever asks for it destroys the new texture.
    /// </summary>
    public Sprite ShrunkTo(int side)
    {
        var longer = Math.Max(Texture.Width, Texture.Height);
        if (side <= 0 || longer <= side || region is not null && Region != new Rect(0, 0, Texture.Width, Texture.Height)) return this;

        var scale = side / (float)longer;
        var texture = Texture.Shrunk(Math.Max(1, (int)MathF.Round(Texture.Width * scale)), Math.Max(1, (int)MathF.Round(Texture.Height * scale)));
        return new Sprite(Name, texture, new Rect(0, 0, texture.Width, texture.Height), Size, Border);
    }

    /// <summary>Leaves the texture alone, which other sprites may share.</summary>
    public void Destroy()
    {
        destroyed = true;
        DropLevels();
    }

    public override string ToString() => Name;

    /// <summary>
    /// The sprite's own pixels, halved as often as still leaves that many. Shrinking by more than half at a time would shimmer,
    /// and drawing straight from an atlas would bleed the neighbours in.
    /// </summary>
    public SKImage ImageFor(Vector2 pixels)
    {
        if (levelsVersion != Texture.Version) DropLevels();
        levelsVersion = Texture.Version;

        var level = 0;
        for (var half = Region.Size / 2; level < Halvings && half.X >= pixels.X * 0.9f && half.Y >= pixels.Y * 0.9f; half /= 2) level++;
        return Level(level);
    }

    bool IsWholeTexture => Region.Size == new Vector2(Texture.Width, Texture.Height);

    SKImage Level(int level)
    {
        if (levels[level] is { } cached) return cached;
        if (level == 0) return IsWholeTexture ? Texture.Image : levels[0] = Cut();
        if (level > 1 || !IsWholeTexture) return levels[level] = Halved(Level(level - 1));

        // The first halving of a whole texture is made from its picture, which the texture lets go of unless something else shows it.
        var halved = levels[1] = Halved(Texture.Decoded);
        Texture.LetGoOfDecoded();
        return halved;
    }

    static SKImage Halved(SKImage image) => image.Resized((image.Width + 1) / 2, (image.Height + 1) / 2);

    SKImage Cut() => Skia.Picture(
        Math.Max(1, (int)Region.Width),
        Math.Max(1, (int)Region.Height),
        canvas => canvas.DrawImage(Texture.Image, -Region.Left, Region.Top - Texture.Height, SKSamplingOptions.Default));

    void DropLevels()
    {
        foreach (var level in levels) level?.Dispose();
        Array.Clear(levels);
    }
}
