namespace Ironfern.DataModels;

/// <summary>The tints that effects take from a shape's colour.</summary>
public sealed class ColorPaletteLut : DataAsset
{
    /// <summary>Entry n serves colour number n.</summary>
    public ColorEntry[] paletteEntries = [];

    public static ColorPaletteLut BuiltIn => Resources.Load<ColorPaletteLut>("Data/ColorPaletteLut")!;

    /// <summary>White for a colour that the palette does not reach.</summary>
    public Color GetTintColor(ShapeColor shapeColor) => EntryOf(shapeColor)?.tintColor ?? Color.White;

    public Color GetHsvColor(ShapeColor shapeColor) => Utils.HtmlStringToColor(EntryOf(shapeColor)?.hsvHexValue);

    ColorEntry? EntryOf(ShapeColor shapeColor) => paletteEntries.ElementAtOrDefault((int)shapeColor);

    public sealed class ColorEntry
    {
        public ShapeColor shapeColor;
        public Color tintColor;
        public string? hsvHexValue;
    }
}
