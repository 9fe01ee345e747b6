namespace Quadrine.Look;

public static partial class Kit
{
    const float DepthShare = 0.085f;

    /// <summary>A button with the text of a translation key, and perhaps an icon before it.</summary>
    public static Button Button(string name, string key, Swatch swatch, ButtonSize? size = null, string? icon = null) =>
        PlainButton(name, Translations.Get(key), swatch, size, icon);

    /// <summary>A button with that very text. `button.Caption` changes it later.</summary>
    public static Button PlainButton(string name, string text, Swatch swatch, ButtonSize? size = null, string? icon = null)
    {
        size ??= ButtonSize.Large;
        var margin = size.Height * 0.24f;
        var iconSize = icon is null ? 0 : size.FontSize * 1.15f;
        var caption = Label(TextStyle.On(swatch, size.FontSize), text).Named("Caption");
        caption.Wraps = false;
        if (icon is null) return Button(name, swatch, size, caption.Stretched(margin, 0, margin, 0));

        var picture = Icon(icon, iconSize);
        picture.Shadow = new Shadow(swatch.Edge, size.FontSize * ShadowShare);
        var spacing = size.FontSize * 0.25f;
        var room = size.Width - 2 * margin - iconSize - spacing;
        if (text == "" || caption.Size.X > room) caption.Sized(room, size.Height);
        return Button(name, swatch, size, Row(spacing, picture, caption));
    }

    /// <summary>A button with anything on its face.</summary>
    public static Button Button(string name, Swatch swatch, ButtonSize size, params IEnumerable<SceneObject> content)
    {
        var (depth, radius) = (MathF.Min(size.Height * DepthShare, 14), MathF.Min(size.Height * 0.34f, 52));
        var veil = Plate(Color.Clear, radius);
        var face = new Node("Face") { Gloss(swatch, radius), content, veil }.Stretched(0, 0, 0, depth);
        var edge = Plate(swatch.Edge, radius).Stretched(0, depth, 0, 0);
        var body = new Node("Body") { DropShadow(), edge, face };
        return new Button(name) { body, new PressFeel { body = body, face = face, veil = veil, depth = depth } }
            .Sized(size.Width, size.Height);
    }

    /// <summary>A round button: glossy in a hue, or without one a quiet dark disc for the corners of a screen.</summary>
    public static Button IconButton(string name, string icon, Swatch? swatch = null, float size = 112)
    {
        var picture = Icon(icon, size * 0.62f).Named("Icon");
        var veil = Disc(Color.Clear);
        if (swatch is not { } hue) return Pressable(name, size, size, Disc(Palette.Shade), picture, veil).Veiled(veil);

        var depth = size * DepthShare * 0.8f;
        picture.Sized(size * 0.56f).Shadow = new Shadow(hue.Edge, size * 0.035f);
        var face = new Node("Face") { Disc(hue.Body), Disc(hue.Light, "kit/disc-sheen"), Disc(Color.White, "kit/disc-rim"), picture, veil };
        var body = new Node("Body") { Disc(hue.Edge).At(0, -depth), face };
        return new Button(name) { body, new PressFeel { body = body, face = face, veil = veil, depth = depth } }.Sized(size);
    }

    /// <summary>Makes any picture a button that swells under the pointer and gives when pressed: a card, a tab, a link.</summary>
    public static Button Pressable(string name, float width, float height, params IEnumerable<SceneObject> content)
    {
        var body = new Node("Body") { content };
        return new Button(name) { body, new PressFeel { body = body } }.Sized(width, height);
    }

    /// <summary>A switch, 168 by 88.</summary>
    public static Toggle Toggle(string name, bool isOn = false)
    {
        var lit = new Node("Lit") { Plate(Palette.Green.Edge, Round), Plate(Palette.Green.Body, Round).Stretched(5) };
        var knob = Knob(68);
        var body = new Node("Body") { Track(), lit, knob };
        var toggle = new Toggle(name) { IsOn = isOn }.Sized(168, 88);
        return toggle.With(body, new PressFeel { body = body }, new SwitchLook { lit = lit, knob = knob, travel = 40 });
    }

    /// <summary>A progress bar: set its `Value`, from 0 to 1 unless it is given other ends.</summary>
    public static Slider Bar(float width, Swatch? swatch = null, float height = 48)
    {
        const float inset = 7;
        var hue = swatch ?? Palette.Green;
        var cap = height / 2 - inset;
        var shine = Plate(hue.Light.WithAlpha(0.75f), Round).Stretched(cap * 0.7f, cap * 0.25f, cap * 0.7f, cap * 1.2f);

        // The fill overhangs its span by its two round ends, so that it is never too short to be round.
        var fill = Plate(hue.Body, Round).Stretched(-cap, 0, -cap, 0).Named("Fill").With(shine);
        var span = new Node("Span") { fill }.Stretched(height / 2, inset, height / 2, inset);
        return new Slider("Bar") { Interactable = false, HitTest = false, FillNode = fill }.With(Track(), span).Sized(width, height);
    }

    /// <summary>A bar with a knob that the player drags.</summary>
    public static Slider Slider(string name, float width, Swatch? swatch = null)
    {
        var slider = Bar(width, swatch).Named(name);
        (slider.Interactable, slider.HitTest) = (true, true);
        slider.Handle = slider.FillNode!.Parent!.Add(Knob(72));
        slider.Handle.HitTest = true;
        return slider;
    }

    extension(Button button)
    {
        /// <summary>The label of a button that was made with a text.</summary>
        public Label Caption => button.Find<Label>(includeInactive: true) ?? throw new InvalidOperationException($"{button} has no text.");
    }

    /// <summary>For a button whose controller plays a sound of its own.</summary>
    public static T Silent<T>(this T button) where T : Button
    {
        button.Get<PressFeel>()?.silent = true;
        return button;
    }

    static Button Veiled(this Button button, Image veil)
    {
        button.Get<PressFeel>()!.veil = veil;
        return button;
    }

    static Node Track() => new("Track") { Plate(Palette.Slate.Edge, Round), Plate(Palette.Dim.WithAlpha(1), Round).Stretched(4) };

    static Node Knob(float size) => new Node("Knob")
    {
        Disc(Palette.Ink.WithAlpha(0.35f)).At(0, -4),
        Disc(Palette.Light),
        Disc(Color.White, "kit/disc-sheen"),
    }.Sized(size);
}
