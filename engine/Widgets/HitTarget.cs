namespace Quadrine.Engine;

/// <summary>An invisible rectangle that the pointer hits: to catch input, or to keep it from what lies below.</summary>
public class HitTarget : Graphic
{
    public HitTarget(string? name = null) : base(name) => (HitTest, Color) = (true, Color.Clear);

    protected internal override void Draw(Painter painter, Rect rect) { }
}
