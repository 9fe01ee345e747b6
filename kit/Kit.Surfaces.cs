namespace Quadrine.Look;

public static partial class Kit
{
    const float PlateRadius = 64;
    const float PanelRadius = 48;
    const float ShadowSpread = 40;

    /// <summary>Any radius beyond half the height gives round ends.</summary>
    const float Round = 1000;

    /// <summary>A rounded rectangle of one colour. It fills its parent until it is sized.</summary>
    public static Image Plate(Color color, float radius = 32) => Sliced("kit/plate", color, radius);

    /// <summary>The dark, rimmed board that content stands on. It fills its parent until it is sized.</summary>
    public static Node Panel() => new("Panel")
    {
        DropShadow(),
        Plate(Palette.Panel, PanelRadius),
        Sliced("kit/frame", Palette.Rim, PanelRadius),
    };

    /// <summary>A lighter field on a panel: a list row, a slot. It fills its parent until it is sized.</summary>
    public static Image Well() => Plate(Palette.Cell).Named("Well");

    /// <summary>A row on a dark lozenge that grows with it.</summary>
    public static Row Pill(params IEnumerable<SceneObject> items) =>
        new Row("Pill") { Spacing = 16, Padding = new Margins(40, 16) }.With(Plate(Palette.Shade, PanelRadius).OutsideLayout()).With(items);

    /// <summary>A solid, glossy slab of one hue, as buttons are made of. It fills its parent until it is sized.</summary>
    public static Node Slab(Swatch swatch, float radius = PanelRadius) => new("Slab")
    {
        Plate(swatch.Edge, radius),
        Gloss(swatch, radius).Stretched(0, 0, 0, radius / 5),
    };

    public static Image Divider(float width) => Plate(Palette.Rim.WithAlpha(0.4f), Round).Sized(width, 4).Named("Divider");

    /// <summary>Darkens the whole window and keeps the pointer from what lies below.</summary>
    public static Image Dimmer() => new(Palette.Dim, "Dimmer") { FillsWindow = true, HitTest = true };

    /// <summary>The garden at dusk, behind everything and out to the window's edges.</summary>
    public static Backdrop Backdrop() => new() { Layer = Layers.Backdrop };

    /// <summary>A pulsing red dot on its parent's top right corner.</summary>
    public static Node Badge() => new Node("Badge") { Picture("kit/badge").With(new Pulse()) }.Sized(56).At(Anchor.TopRight, -14, -14);

    public static Image Spinner(float size = 128) => Icon("kit/spinner", size).Named("Spinner").With(new Spin());

    /// <summary>A ring that its `FillAmount` fills clockwise, on a faint track.</summary>
    public static Image Ring(float size, Swatch? swatch = null)
    {
        var ring = Icon("kit/ring", size).Tinted((swatch ?? Palette.Yellow).Body).Named("Ring");
        ring.Fill = Fill.Clockwise;
        return ring.With(Picture("kit/ring").Stretched().Tinted(Palette.Mist.WithAlpha(0.14f)).Named("Track"));
    }

    static Node Gloss(Swatch swatch, float radius)
    {
        var sheen = Sliced("kit/sheen", swatch.Light, radius);
        sheen.AnchorMin = new Vector2(0, 0.42f);
        return new Node("Gloss") { Plate(swatch.Body, radius), sheen, Sliced("kit/rim", Color.White, radius) };
    }

    static Image DropShadow() => Picture("kit/shadow").Stretched(-ShadowSpread).At(0, -12).Faded(0.5f);

    static Image Sliced(string sprite, Color color, float radius) =>
        new Image(Sprites.Get(sprite)) { Color = color, PatternScale = radius / PlateRadius }.Stretched();

    static Image Disc(Color color, string sprite = "kit/disc") => Picture(sprite).Stretched().Tinted(color);
}
