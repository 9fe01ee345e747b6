using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>Its children are drawn and hit only inside its rectangle. A child with another <see cref="Node.Layer"/> escapes it.</summary>
public class Mask(string? name = null) : Node(name)
{
    static readonly SKRoundRect Rounded = new();

    public float CornerRadius { get; set; }

    /// <summary>When set, the children show only where this sprite, stretched over the mask, is opaque.</summary>
    public Sprite? Shape { get; set; }

    /// <summary>
    /// On: the shape is used only while the window shows margins beside the screen, to soften the mask's ends where they meet them;
    /// a window of the screen's own shape ends them at its edges, and is spared the layer that the shape costs.
    /// </summary>
    public bool ShapedOnlyInMargins { get; set; }

    /// <summary>The shape that this frame's drawing uses, if any.</summary>
    Sprite? shapedBy;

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

        shapedBy = ShapedOnlyInMargins && Screen.Visible.Width <= Screen.Width + 1 ? null : Shape;
        if (shapedBy is not null) canvas.SaveLayer();
    }

    internal void Close(Painter painter, Rect rect)
    {
        if (shapedBy is { } shape)
        {
            var keepCovered = painter.Paint(Color.White);
            keepCovered.BlendMode = SKBlendMode.DstIn;
            painter.Canvas.SaveLayer(keepCovered);
            if (shape.Border == default) painter.DrawSprite(shape, rect, Color.White);
            else painter.DrawSliced(shape, rect, Color.White);
            painter.Canvas.Restore();
            painter.Canvas.Restore();
        }

        painter.Canvas.Restore();
    }
}
