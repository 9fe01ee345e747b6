namespace Quadrine.Look;

/// <summary>A kind of lettering. Vary one with `with`: the outline and its shadow keep their proportion to the size.</summary>
public sealed record TextStyle(float Size)
{
    /// <summary>No text that a player reads is smaller.</summary>
    public const float Smallest = 36;

    static readonly TextGradient Golden = new(Color.Hex(0xFFFBE0), Palette.Yellow.Body);

    /// <summary>A score or a countdown.</summary>
    public static readonly TextStyle Huge = new(160) { Outline = Palette.Ink };

    /// <summary>Golden: the name of a screen.</summary>
    public static readonly TextStyle Title = new(96) { Gradient = Golden, Outline = Palette.Plum };

    /// <summary>Golden on violet: praise over the board.</summary>
    public static readonly TextStyle Cheer = new(130) { Gradient = Golden, Outline = Palette.Violet.Edge };

    public static readonly TextStyle Heading = new(64);

    /// <summary>Yellow: a best score or a reward.</summary>
    public static readonly TextStyle Number = new(60) { Color = Palette.Yellow.Body };

    public static readonly TextStyle Body = new(48);

    public static readonly TextStyle Caption = new(38) { Color = Palette.Mist };

    public Color Color { get; init; } = Color.White;

    public TextGradient? Gradient { get; init; }

    public Color? Outline { get; init; }

    /// <summary>White, outlined to stand on that hue.</summary>
    public static TextStyle On(Swatch swatch, float size) => new(size) { Outline = swatch.Edge };
}
