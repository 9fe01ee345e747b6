using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>Its children are drawn and hit only inside its rectangle. A child with another <see cref="Node.Layer"/> escapes it.</summary>
public class Mask(string? name = null) : Node(name)
{
    static readonly SKRoundRect Rounded = new();

    public float CornerRadius { get; set; }

    /// <summary>When set, the children show only where this sprite, stretched over the mask, is opaque.</summary>
    public Sprite? Shape { get; set; }

    internal void Open(Painter painter, Rect rect)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        if (CornerRadius > 0)
        {
            Rounded.SetRect(rect.ToSkia(), CornerRadius, CornerRadius);
            canvas.ClipRoundRect(Rounded, antialias: true);
        }
        else canvas.ClipRect(rect.ToSkia());

        if (Shape is not null) canvas.SaveLayer();
    }

    internal void Close(Painter painter, Rect rect)
    {
        if (Shape is not null)
        {
            var keepCovered = painter.Paint(Color.White);
            keepCovered.BlendMode = SKBlendMode.DstIn;
            painter.Canvas.SaveLayer(keepCovered);
            if (Shape.Border == default) painter.DrawSprite(Shape, rect, Color.White);
            else painter.DrawSliced(Shape, rect, Color.White);
            painter.Canvas.Restore();
            painter.Canvas.Restore();
        }

        painter.Canvas.Restore();
    }
}
