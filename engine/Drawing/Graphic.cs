namespace Quadrine.Engine;

/// <summary>A node that draws something. It is drawn while it is enabled, before its children.</summary>
public abstract class Graphic(string? name = null) : Node(name)
{
    /// <summary>Tints this node's own picture; <see cref="Node.Alpha"/> fades its children too.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Opacity { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Drawn, and hit, over all that the window shows, wherever the node is: for backdrops and dimmers.</summary>
    public bool FillsWindow { get; set; }

    /// <summary>The box, in the node's own space, that its drawing stays inside. Null for one that must never be culled.</summary>
    protected internal virtual Rect? DrawnBounds(Rect rect) => rect;

    /// <summary>Draws in the node's own space, in which it covers <paramref name="rect"/>. It must not change the tree.</summary>
    protected internal abstract void Draw(Painter painter, Rect rect);
}
