using System.Runtime.CompilerServices;

namespace Quadrine.Engine;

/// <summary>
/// Text, with nested size, voffset, color, sprite and link tags. It is as large as its text until it is given a size; then it wraps,
/// and with a <see cref="MinFontSize"/> shrinks to fit. Every measure is right as soon as a property is set.
/// </summary>
public class Label : Graphic, IFitsContent
{
    const float ShrinkStep = 0.95f;

    List<Letter>? letters;
    TextLayout? layout;
    TextPicture? picture;
    Vector2 laidOutIn;

    public Label(string text = "", string? name = null) : base(name)
    {
        AnchorMin = AnchorMax = Anchor.Center;
        Text = text;
    }

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>
    /// Makes the font on a thread of its own, for a host to call as it starts. Skia makes a typeface only through its font manager,
    /// which first reads every font installed on the system; this lets that happen while the window opens. The first label made
    /// meanwhile waits for it.
    /// </summary>
    public static void PrepareFont() => new Thread(MakeFont) { IsBackground = true, Name = "Font" }.Start();

    /// <summary>Off: tags are shown as they are written.</summary>
    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    public float FontSize { get; set => Change(ref field, value); } = 48;

    /// <summary>When set, text that does not fit shrinks, down to this size.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    /// <summary>Where the text lies in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>In ems.</summary>
    public float LetterSpacing { get; set => Change(ref field, value); }

    /// <summary>Added between lines, in ems.</summary>
    public float LineSpacing { get; set => Change(ref field, value); }

    /// <summary>What the sprite tags show, each one em tall.</summary>
    public IReadOnlyList<Sprite> Sprites { get; set => Change(ref field, value); } = [];

    /// <summary>Multiplied by <see cref="Graphic.Color"/>.</summary>
    public TextGradient? Gradient { get; set => Change(ref field, value); }

    public Fit Fit { get; set => Change(ref field, value); } = Fit.Both;

    public Outline? Outline { get; set; }

    public Shadow? Shadow { get; set; }

    /// <summary>The size of the text as it is shown.</summary>
    public Vector2 TextSize => LayoutIn(Size).Size;

    public int LineCount => LayoutIn(Size).LineCount;

    /// <summary>After any shrinking.</summary>
    public float ShownFontSize => LayoutIn(Size).FontSize;

    /// <summary>The text without its tags.</summary>
    public string PlainText => TextOf(Letters);

    List<Letter> Letters => letters ??= RichText.Parse(Text, ReadsTags);

    /// <summary>The size that the text takes at its full font size, when it may be that wide.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity) => LayOut(FontSize, width).Size;

    /// <summary>The links in the order of the text.</summary>
    public List<(string Id, string Text)> Links =>
        [.. Letters.Where(it => it.Link is not null).GroupBy(it => it.Link!).Select(link => (link.Key, TextOf(link)))];

    /// <summary>The id of the link at that point of the screen.</summary>
    public string? LinkAt(Vector2 point)
    {
        var within = ToLocal(point) - OriginIn(Rect);
        return LayoutIn(Size).Glyphs.Find(glyph => glyph.Letter.Link is not null && glyph.Box.Contains(within)).Letter.Link;
    }

    static string TextOf(IEnumerable<Letter> letters) =>
        string.Concat(letters.Where(it => it.Sprite is null).Select(it => char.ConvertFromUtf32(it.CodePoint)));

    internal void Refresh()
    {
        letters = null;
        DropLayout();
        FitToText();
    }

    protected internal override Rect? DrawnBounds(Rect rect) => TextBounds(rect);

    protected internal override void Draw(Painter painter, Rect rect)
    {
        var origin = OriginIn(rect);
        picture ??= new TextPicture(LayoutIn(rect.Size), Gradient);

        var color = Color;
        if ((Outline is not null || Shadow is not null) && color.A * painter.Alpha < 1)
        {
            painter.FadeAsOne(TextBounds(rect), color.A);
            color = color.WithAlpha(1);
        }

        var shrink = FontSize > 0 ? LayoutIn(rect.Size).FontSize / FontSize : 1;
        var rim = (Outline?.Width ?? 0) * shrink;
        if (Shadow is { } shadow) picture.DrawFlat(painter, origin + shadow.Offset * shrink, shadow.Color, rim);
        if (Outline is { } outline) picture.DrawFlat(painter, origin, outline.Color, rim);
        picture.Draw(painter, origin, color);
    }

    protected internal override void OnDestroyed() => DropLayout();

    protected override void OnResized() => FitToText();

    Rect TextBounds(Rect rect)
    {
        var (origin, size) = (OriginIn(rect), LayoutIn(rect.Size).Size);
        return new Rect(origin.X, origin.Y - size.Y, size.X, size.Y)
            .Grown(FontSize + (Outline?.Width ?? 0) + (Shadow?.Offset.Length() ?? 0));
    }

    /// <summary>The top left of the text.</summary>
    Vector2 OriginIn(Rect rect)
    {
        var size = LayoutIn(rect.Size).Size;
        return rect.Min + (rect.Size - size) * Alignment + new Vector2(0, size.Y);
    }

    TextLayout LayoutIn(Vector2 size)
    {
        var room = Fit.Choose(new Vector2(float.PositiveInfinity), size);
        if (layout is not null && room == laidOutIn) return layout;

        DropLayout();
        var width = Wraps ? room.X : float.PositiveInfinity;
        var fitted = LayOut(FontSize, width);
        var smallest = MathF.Max(MinFontSize ?? FontSize, 1);
        while (fitted.FontSize > smallest && Overflows(fitted, room))
            fitted = LayOut(MathF.Max(fitted.FontSize * ShrinkStep, smallest), width);

        laidOutIn = room;
        return layout = fitted;
    }

    static bool Overflows(TextLayout text, Vector2 room) =>
        text.SplitsAWord || text.Size.X > room.X + TextLayout.Slack || text.Size.Y > room.Y + TextLayout.Slack;

    TextLayout LayOut(float fontSize, float width) =>
        new(Letters, new TextLayout.Settings(fontSize, width, Alignment.X, LetterSpacing, LineSpacing, Sprites));

    void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value)) return;
        stored = value;
        Refresh();
    }

    void FitToText()
    {
        if (Fit != Fit.None) this.FitTo(Fit, TextSize);
    }

    void DropLayout()
    {
        picture?.Dispose();
        (layout, picture) = (null, null);
    }

    static void MakeFont()
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(typeof(Font).TypeHandle);
        }
        catch (TypeInitializationException)
        {
            // The first label meets the same failure on the main thread, where it is reported.
        }
    }
}
