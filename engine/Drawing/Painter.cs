using SkiaSharp;

namespace Quadrine.Engine;

public enum Blend
{
    Normal,

    /// <summary>Adds light: for glows and sparks.</summary>
    Additive,
}

/// <summary>What a <see cref="Graphic"/> draws with: the canvas, set to the node's space and faded by the groups above it.</summary>
public sealed class Painter
{
    const int MostCachedTints = 2048;
    const int MostCachedPixels = 4_000_000;

    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    static readonly Dictionary<(SKColor, bool), SKColorFilter> Tints = [];

    readonly SKPaint paint = new();
    readonly SliceCache slices = new();
    readonly TintCache tinted = new();
    Matrix3x2 nodeToPixels;
    bool onCpu;

    /// <summary>For drawing with Skia itself. Its Y points down: a point (x, y) of the node is (x, -y) here.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The opacity of the node's groups, which everything here applies.</summary>
    public float Alpha { get; private set; }

    /// <summary>Normal again for each node.</summary>
    public Blend Blend { get; set; }

    /// <summary>Draws sprites as flat shapes of the given colour: for shadows and outlines.</summary>
    public bool Silhouette { get; set; }

    /// <summary>Whether the canvas is drawn by the CPU, which copies pictures fast and runs shaders slowly.</summary>
    internal bool OnCpu => onCpu;

    /// <summary>How many pixels a unit covers in the present space, along each of its axes.</summary>
    public Vector2 PixelsPerUnit { get; private set; }

    /// <summary>What follows is placed by this transform within the node's space, in place of any earlier one.</summary>
    public void Transform(in Matrix3x2 withinNode)
    {
        var matrix = FlipY * withinNode * nodeToPixels;
        PixelsPerUnit = new Vector2(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        Canvas.SetMatrix(matrix.ToSkia());
    }

    /// <summary>The one shared paint, reset to a smooth fill of that colour. It is valid until the next call on the painter.</summary>
    public SKPaint Paint(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        if (Blend == Blend.Additive) paint.BlendMode = SKBlendMode.Plus;
        return paint;
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0)
    {
        if (cornerRadius > 0) Canvas.DrawRoundRect(rect.ToSkia(), cornerRadius, cornerRadius, Paint(color));
        else Canvas.DrawRect(rect.ToSkia(), Paint(color));
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (sprite.IsDestroyed) return;

        var image = sprite.ImageFor(rect.Size * PixelsPerUnit);
        var paint = PicturePaint(tint);
        if (onCpu && paint.ColorFilter is { } filter) (image, paint.ColorFilter) = (tinted.Get(image, filter), null);
        Canvas.DrawImage(image, rect.ToSkia(), sprite.Texture.Sampling, paint);
    }

    /// <summary>Centred on a point of the node's space and turned about it. It replaces any <see cref="Transform"/>.</summary>
    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float degrees, Color tint)
    {
        Transform(Matrix3x2.CreateRotation(degrees * Maths.DegToRad) with { Translation = center });
        DrawSprite(sprite, Rect.Around(Vector2.Zero, size), tint);
    }

    public void DrawTexture(Texture texture, Rect rect, Color tint)
    {
        if (!texture.IsDestroyed) Canvas.DrawImage(texture.Image, rect.ToSkia(), texture.Sampling, PicturePaint(tint));
    }

    /// <summary>Corners that do not fit shrink evenly, so that a round end stays round.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, float borderScale = 1)
    {
        var border = sprite.Border;
        var room = rect.Size / border.Total;
        var scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        if (sprite.IsDestroyed || !(scale > 0)) return;

        var image = sprite.ImageFor(sprite.Size * scale * PixelsPerUnit);
        var (width, height) = (image.Width, image.Height);
        var texels = new Vector2(width, height) / sprite.Size;
        var left = Math.Min(Maths.RoundToInt(border.Left * texels.X), width - 1);
        var top = Math.Min(Maths.RoundToInt(border.Top * texels.Y), height - 1);
        var right = Math.Max(width - Maths.RoundToInt(border.Right * texels.X), left + 1);
        var bottom = Math.Max(height - Maths.RoundToInt(border.Bottom * texels.Y), top + 1);

        var units = new Vector2(scale) / texels;
        var middle = new SKRectI(left, top, right, bottom);
        if (onCpu && DrawCachedSlices(image, middle, units, rect, tint)) return;

        var target = new Rect(rect.Min / units, rect.Size / units).ToSkia();
        Canvas.Save();
        Canvas.Scale(units.X, units.Y);
        Canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, PicturePaint(tint));
        Canvas.Restore();
    }

    /// <summary>The shared paint, set to multiply a picture or a shader by the tint.</summary>
    public SKPaint PicturePaint(Color tint)
    {
        // Smoothed edges would show as seams between slices and between tiles.
        Paint(Color.White.WithAlpha(tint.A)).IsAntialias = false;
        paint.ColorFilter = TintFilter(tint);
        return paint;
    }

    internal void BeginFrame(SKCanvas canvas) => (Canvas, onCpu) = (canvas, canvas.Context is null);

    internal void EndFrame()
    {
        slices.EndFrame();
        tinted.EndFrame();
    }

    internal void Begin(in Matrix3x2 toPixels, float alpha)
    {
        (nodeToPixels, Alpha, Blend, Silhouette) = (toPixels, alpha, Blend.Normal, false);
        Transform(Matrix3x2.Identity);
    }

    /// <summary>Until the canvas is restored, overlapping strokes fade as one picture, in place of showing through each other.</summary>
    internal void FadeAsOne(Rect bounds, float opacity)
    {
        Canvas.SaveLayer(bounds.ToSkia(), Paint(Color.White.WithAlpha(opacity)));
        Alpha = 1;
    }

    /// <summary>False for a picture that is turned, mirrored or vast, which has to be stretched as it is drawn.</summary>
    bool DrawCachedSlices(SKImage image, SKRectI middle, Vector2 unitsPerTexel, Rect rect, Color tint)
    {
        var matrix = Canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }) return false;

        var box = SKRectI.Round(matrix.MapRect(rect.ToSkia()));
        if (box.Width <= 0 || box.Height <= 0 || (long)box.Width * box.Height > MostCachedPixels) return false;

        var picture = slices.Get(new SliceCache.Key(image, middle, unitsPerTexel * PixelsPerUnit, box.Width, box.Height, TintFilter(tint)));
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(picture, box.Left, box.Top, SKSamplingOptions.Default, Paint(tint));
        Canvas.Restore();
        return true;
    }

    SKColorFilter? TintFilter(Color tint)
    {
        var (color, flat) = (tint.WithAlpha(1).ToSkia(), Silhouette);
        if (!flat && color == SKColors.White) return null;
        if (Tints.TryGetValue((color, flat), out var filter)) return filter;
        if (Tints.Count >= MostCachedTints) Tints.Clear();
        return Tints[(color, flat)] = SKColorFilter.CreateBlendMode(color, flat ? SKBlendMode.SrcIn : SKBlendMode.Modulate)!;
    }
}
