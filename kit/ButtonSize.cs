namespace Quadrine.Look;

/// <summary>The measures of a button. Vary one with `with`.</summary>
public sealed record ButtonSize(float Width, float Height, float FontSize)
{
    public static readonly ButtonSize Large = new(700, 170, 80);
    public static readonly ButtonSize Medium = new(410, 136, 58);
    public static readonly ButtonSize Small = new(280, 104, 44);
}
