/*
 * Breaks letters into lines and places each as a glyph, all in the constructor. LineFrom finds
 * where a line ends, WidthOf measures it, and PlaceLine sets its glyphs below the line before;
 * lines are gathered first because alignment needs the widest. Y points up, so the block hangs
 * from 0 into negative y. All three methods must add up the same GapBefore and AdvanceOf, or
 * measured and placed widths drift apart.
 */
namespace Quadrine.Engine;

/// <summary>Letters broken into lines and placed in a block whose top left is the origin.</summary>
sealed class TextLayout
{
    /// <summary>Text that was measured to fit must not wrap over a rounding error.</summary>
    public const float Slack = 0.05f;

    readonly List<Letter> letters;
    readonly Settings settings;

    public TextLayout(List<Letter> letters, Settings settings)
    {
        (this.letters, this.settings) = (letters, settings);
        List<(int Start, int End, float Width)> lines = [];
        // LineFrom must answer a next beyond start, or this would not end. A line feed that closes
        // the text opens no further line.
        for (var start = 0; start < letters.Count;)
        {
            var (end, next) = LineFrom(start);
            lines.Add((start, end, WidthOf(start, end)));
            start = next;
        }

        LineCount = lines.Count;
        var width = lines.Count == 0 ? 0 : lines.Max(line => line.Width);
        var bottom = 0f;
        foreach (var line in lines)
        {
            var top = line.Start == 0 ? 0 : bottom - settings.LineSpacing * FontSize;
            // With a widest line of 100, a line of 60 at alignment 0.5 starts at x 20.
            bottom = PlaceLine(line.Start, line.End, (width - line.Width) * settings.Alignment, top);
        }

        Size = new Vector2(width, -bottom);
    }

    public List<Placed> Glyphs { get; } = [];

    public Vector2 Size { get; }

    public int LineCount { get; }

    /// <summary>A word was longer than a whole line.</summary>
    public bool SplitsAWord { get; private set; }

    public float FontSize => settings.FontSize;

    (int End, int Next) LineFrom(int start)
    {
        var (width, lastBreak) = (0f, -1);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n') return (i, i + 1);

            width += GapBefore(i, start) + AdvanceOf(letters[i]);
            if (letters[i].CodePoint == ' ')
            {
                lastBreak = i + 1;
                continue;
            }

            // Spaces skip this test, so they may hang past the edge without wrapping. The first
            // letter stays however wide it is, which keeps the lines moving forward.
            if (width <= settings.Width + Slack || i == start) continue;
            if (lastBreak < 0) SplitsAWord = true;

            var next = lastBreak < 0 ? i : lastBreak;
            // Spaces at a wrap are left out of both lines: "ab cd" broken before the c gives end 2
            // and next 3.
            var end = next;
            while (end > start && letters[end - 1].CodePoint == ' ') end--;
            return (end, next);
        }

        return (letters.Count, letters.Count);
    }

    float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += GapBefore(i, start) + AdvanceOf(letters[i]);
        return width;
    }

    /// <summary>Answers the bottom of the line.</summary>
    float PlaceLine(int start, int end, float x, float top)
    {
        // Starting from the first letter gives a line without glyphs a height too, taken from its
        // line feed or space.
        var scale = letters[start].Scale;
        for (var i = start; i < end; i++) scale = MathF.Max(scale, letters[i].Scale);

        var baseline = top - Font.Ascent * scale * FontSize;
        for (var i = start; i < end; i++)
        {
            var letter = letters[i];
            x += GapBefore(i, start);
            var origin = new Vector2(x, baseline + letter.Rise * FontSize);
            Glyphs.Add(new Placed(letter, origin, letter.Scale * FontSize, AdvanceOf(letter), SpriteOf(letter)));
            x += Glyphs[^1].Advance;
        }

        return baseline - Font.Descent * scale * FontSize;
    }

    float GapBefore(int index, int lineStart)
    {
        if (index == lineStart) return 0;
        var kerning = Font.Kerning(Font.Of(letters[index - 1].CodePoint).Glyph, Font.Of(letters[index].CodePoint).Glyph);
        // The right-hand letter scales the gap: a spacing of 0.1 before a letter of scale 0.5 at
        // font size 40 adds 2, besides kerning.
        return (kerning + settings.LetterSpacing) * letters[index].Scale * FontSize;
    }

    float AdvanceOf(Letter letter)
    {
        // A sprite is one em tall, so one of 64 by 32 is 2 ems wide; an index without a sprite
        // takes no width.
        var ems = letter.Sprite is null ? Font.Of(letter.CodePoint).Advance
            : SpriteOf(letter) is { } sprite ? sprite.Size.X / sprite.Size.Y
            : 0;
        return ems * letter.Scale * FontSize;
    }

    Sprite? SpriteOf(Letter letter) => letter.Sprite is { } index ? settings.Sprites.ElementAtOrDefault(index) : null;

    /// <summary>
    /// An infinite Width turns wrapping off; line feeds still break.
    /// </summary>
    public readonly record struct Settings(
        float FontSize, float Width, float Alignment, float LetterSpacing, float LineSpacing, IReadOnlyList<Sprite> Sprites);

    /// <param name="Origin">The left end of its baseline.</param>
    public readonly record struct Placed(Letter Letter, Vector2 Origin, float FontSize, float Advance, Sprite? Sprite)
    {
        public Rect Box => new(Origin.X, Origin.Y - Font.Descent * FontSize, Advance, (Font.Ascent + Font.Descent) * FontSize);
    }
}
