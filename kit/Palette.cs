namespace Quadrine.Look;

/// <summary>One hue in the three shades that make a thing look solid.</summary>
public readonly record struct Swatch(Color Light, Color Body, Color Edge)
{
    public Swatch(uint light, uint body, uint edge) : this(Color.Hex(light), Color.Hex(body), Color.Hex(edge)) { }
}

/// <summary>The colours of the garden at dusk.</summary>
public static class Palette
{
    /// <summary>The main action of a screen.</summary>
    public static readonly Swatch Green = new(0x8BEBA0, 0x3CC46E, 0x1C8549);
    public static readonly Swatch Blue = new(0x8AD6FF, 0x48B6FF, 0x2276D2);
    public static readonly Swatch Violet = new(0xDCA8FF, 0xAE68F8, 0x7038C0);
    public static readonly Swatch Yellow = new(0xFFEC8F, 0xFFCB38, 0xC98D0E);
    public static readonly Swatch Orange = new(0xFFBE7D, 0xFF8E3C, 0xC4571A);
    public static readonly Swatch Indigo = new(0x8C91F7, 0x4045CC, 0x262A8E);
    public static readonly Swatch Red = new(0xFF9AA2, 0xF5546B, 0xB02844);
    public static readonly Swatch Gold = new(0xFFF3C4, 0xE8B64C, 0x9C6B1A);

    /// <summary>The action that a screen offers without urging it.</summary>
    public static readonly Swatch Slate = new(0x7F9BCB, 0x4C6FA8, 0x2A416F);

    public static readonly Color SkyTop = Color.Hex(0x14204A);
    public static readonly Color SkyMiddle = Color.Hex(0x1B3A63);
    public static readonly Color SkyBottom = Color.Hex(0x1F5F6E);
    public static readonly Color Panel = Color.Hex(0x0E1838);
    public static readonly Color Rim = Color.Hex(0x4C6FA8);
    public static readonly Color Cell = Color.Hex(0x1A2850);
    public static readonly Color Light = Color.Hex(0xFFF3C4);

    /// <summary>Quiet text and icons.</summary>
    public static readonly Color Mist = Color.Hex(0xCFE0FF);

    /// <summary>Text outlines.</summary>
    public static readonly Color Ink = Color.Hex(0x0C1636);

    /// <summary>The outline of golden lettering.</summary>
    public static readonly Color Plum = Color.Hex(0x3A1F5C);

    /// <summary>Behind text and icons that stand on the sky.</summary>
    public static readonly Color Shade = Color.Hex(0x0C1636, 0.65f);

    public static readonly Color Dim = Color.Hex(0x050A1E, 0.74f);
}
