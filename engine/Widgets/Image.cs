using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>The way in which an image shows more of itself as its <see cref="Image.FillAmount"/> grows.</summary>
public enum Fill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand from twelve.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite: stretched, nine-sliced when it has a border, or tiled. Without one it is a rectangle of its colour.</summary>
public class Image : Graphic
{
    const int OutlineCopies = 8;

    SKPath? wedge;
    (Rect Rect, float Sweep) wedgeShape;

    /// <summary>With a sprite, the image is centred in its parent at the sprite's size; without one, it fills its parent.</summary>
    public Image(Sprite? sprite = null, string? name = null) : base(name ?? sprite?.Name)
    {
        Sprite = sprite;
        if (sprite is not null) SetNativeSize();
    }

    public Image(Color color, string? name = null) : base(name) => Color = color;

    /// <summary>Changing it leaves the size alone.</summary>
    public Sprite? Sprite { get; set; }

    public Material? Material { get; set; }

    public Blend Blend { get; set; }

    /// <summary>Fits the sprite into the rectangle in place of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Repeats the sprite at its own size, from the bottom left.</summary>
    public bool Tiled { get; set; }

    /// <summary>Scales the border of a sliced sprite and the tiles of a tiled one.</summary>
    public float PatternScale { get; set; } = 1;

    /// <summary>Rounds an image that has no sprite.</summary>
    public float CornerRadius { get; set; }

    public Fill Fill { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public Shadow? Shadow { get; set; }

    public Outline? Outline { get; set; }

    public void SetNativeSize()
    {
        if (Sprite is not null) this.Sized(Sprite.Size.X, Sprite.Size.Y);
    }

    protected internal override Rect? DrawnBounds(Rect rect) => rect.Grown((Shadow?.Offset.Length() ?? 0) + (Outline?.Width ?? 0));

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0 || Sprite is { IsDestroyed: true }) return;
        if (PreserveAspect && Sprite is not null) rect = Fitted(Sprite.Size, rect);
        if (FillAmount < 1) ClipToFill(painter.Canvas, rect);

        painter.Silhouette = true;
        if (Shadow is { } shadow) DrawCopy(painter, rect, shadow.Offset, shadow.Color);
        if (Outline is { } outline)
            for (var i = 0; i < OutlineCopies; i++)
                DrawCopy(painter, rect, Maths.Direction(360f * i / OutlineCopies) * outline.Width, outline.Color);

        (painter.Silhouette, painter.Blend) = (false, Blend);
        DrawPicture(painter, rect, Color);
    }

    static Rect Fitted(Vector2 size, Rect rect) => Rect.Around(rect.Center, size * MathF.Min(rect.Width / size.X, rect.Height / size.Y));

    void DrawCopy(Painter painter, Rect rect, Vector2 offset, Color color) =>
        DrawPicture(painter, new Rect(rect.Min + offset, rect.Size), color.WithAlpha(color.A * Color.A));

    void DrawPicture(Painter painter, Rect rect, Color tint)
    {
        if (Material is not null) Material.Draw(painter, Sprite, rect, tint);
        else if (Sprite is null) painter.FillRect(rect, tint, CornerRadius);
        else if (Tiled) DrawTiles(painter, Sprite, rect, tint);
        else if (Sprite.Border != default) painter.DrawSliced(Sprite, rect, tint, PatternScale);
        else painter.DrawSprite(Sprite, rect, tint);
    }

    void DrawTiles(Painter painter, Sprite sprite, Rect rect, Color tint)
    {
        var tile = Vector2.Max(sprite.Size * PatternScale, Vector2.One);
        painter.Canvas.Save();
        painter.Canvas.ClipRect(rect.ToSkia());
        for (var y = rect.Bottom; y < rect.Top; y += tile.Y)
            for (var x = rect.Left; x < rect.Right; x += tile.X)
                painter.DrawSprite(sprite, new Rect(x, y, tile.X, tile.Y), tint);
        painter.Canvas.Restore();
    }

    void ClipToFill(SKCanvas canvas, Rect rect)
    {
        canvas.Save();
        if (Fill is Fill.Clockwise or Fill.Anticlockwise)
        {
            canvas.ClipPath(Wedge(rect, FillAmount * (Fill == Fill.Clockwise ? 360 : -360)), antialias: true);
            return;
        }

        var (width, height) = (rect.Width * FillAmount, rect.Height * FillAmount);
        var shown = Fill switch
        {
            Fill.FromLeft => rect with { Width = width },
            Fill.FromRight => rect with { X = rect.Right - width, Width = width },
            Fill.FromBottom => rect with { Height = height },
            _ => rect with { Y = rect.Top - height, Height = height },
        };
        canvas.ClipRect(shown.ToSkia(), antialias: true);
    }

    SKPath Wedge(Rect rect, float sweep)
    {
        if (wedge is not null && wedgeShape == (rect, sweep)) return wedge;

        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Center.X, -rect.Center.Y);
        builder.ArcTo(Rect.Around(rect.Center, rect.Size * 2).ToSkia(), -90, sweep, false);
        builder.Close();
        wedge?.Dispose();
        wedgeShape = (rect, sweep);
        return wedge = builder.Detach();
    }
}
