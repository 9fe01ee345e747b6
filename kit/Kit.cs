namespace Quadrine.Look;

/// <summary>Makes the widgets that every screen is built from. Each is centred in its parent until it is placed.</summary>
public static partial class Kit
{
    const float OutlineShare = 0.07f;
    const float ShadowShare = 0.06f;

    /// <summary>The player clicked a kit button or toggle that is not silent: the place to hang the click sound.</summary>
    public static event Action<Button>? Clicked;

    /// <summary>Once, at start-up.</summary>
    public static void Install()
    {
        Dialogs.Look = Dialog;
        Engine.Button.AnyClicked += button =>
        {
            if (button.Get<PressFeel>() is { silent: false }) Clicked?.Invoke(button);
        };
    }

    /// <summary>The text of a translation key.</summary>
    public static Label Text(string key, TextStyle style) => Label(style, Translations.Get(key)).Named(key);

    /// <summary>As large as its text. Once `Sized`, it wraps and then shrinks to fit.</summary>
    public static Label Label(TextStyle style, string text = "") => new()
    {
        FontSize = style.Size,
        MinFontSize = MathF.Min(style.Size, TextStyle.Smallest),
        Color = style.Color,
        Gradient = style.Gradient,
        Outline = style.Outline is { } rim ? new Outline(rim, style.Size * OutlineShare) : null,
        Shadow = style.Outline is { } shade ? new Shadow(shade, style.Size * ShadowShare) : null,
        Text = text,
    };

    /// <summary>A sprite at its own size.</summary>
    public static Image Picture(string sprite) => new(Sprites.Get(sprite));

    /// <summary>A sprite fitted into a square.</summary>
    public static Image Icon(string sprite, float size) => new Image(Sprites.Get(sprite)) { PreserveAspect = true }.Sized(size);

    /// <summary>A soft light to put behind something.</summary>
    public static Image Glow(float size, Color color) => Picture("kit/glow").Sized(size).Tinted(color);

    public static Row Row(float spacing, params IEnumerable<SceneObject> items) => new Row { Spacing = spacing }.With(items);

    public static Column Column(float spacing, params IEnumerable<SceneObject> items) => new Column { Spacing = spacing }.With(items);

    /// <summary>Extra room in a row or a column.</summary>
    public static Node Gap(float size) => new Node("Gap").Sized(size);

    /// <summary>Scrolls content that has a size, starting from its top or left. It fills its parent until it is sized.</summary>
    public static ScrollView Scroll(Node content, bool horizontal = false)
    {
        var start = horizontal ? Anchor.Left : Anchor.Top;
        return new ScrollView { Content = content.Pivoted(start).At(start), Horizontal = horizontal, Vertical = !horizontal };
    }

    /// <summary>The game's name, 860 by 240, with the four-leaf mark for the dot of its i.</summary>
    public static Node Logo() => new Node("Logo")
    {
        Glow(0, Palette.Light.WithAlpha(0.2f)).Sized(1080, 520),
        Label(TextStyle.Title with { Size = 196 }, App.Name),
        Icon("kit/mark", 104).At(172, 75).Rotated(-12),
    }.Sized(860, 240);
}
