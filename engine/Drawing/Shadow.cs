namespace Quadrine.Engine;

/// <summary>A flat copy of a picture or a text, drawn behind it at an offset.</summary>
public readonly record struct Shadow(Color Color, Vector2 Offset)
{
    /// <summary>Straight below.</summary>
    public Shadow(Color color, float drop) : this(color, new Vector2(0, -drop)) { }
}

/// <summary>A rim around a picture or a text, that many units wide.</summary>
public readonly record struct Outline(Color Color, float Width);
