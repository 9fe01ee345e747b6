namespace Quadrine.Engine;

/// <summary>A distance from each edge of a rectangle, in units.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float all) : this(all, all, all, all) { }

    public Margins(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>What the margins take from a width and a height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
