/*
 * Turns a label's markup into a flat list of letters, each stamped with the size, rise, colour and
 * link in force where it stands. Parse walks the text once: Apply consumes a tag by pushing or
 * popping a stack, and Append records a character with the tops of those stacks. Each attribute
 * has its own stack, so tags of different kinds may close in any order.
 */
using System.Globalization;
using System.Text;

namespace Quadrine.Engine;

/// <summary>One character or inline sprite, with what the tags around it say.</summary>
/// <param name="Scale">Of the label's font size.</param>
/// <param name="Rise">Above the baseline, in ems of the label's font size.</param>
readonly record struct Letter(int CodePoint, float Scale, float Rise, Color? Color, string? Link, int? Sprite);

/// <summary>Reads a label's markup. Whatever is not a tag that it knows stays in the text.</summary>
sealed class RichText
{
    /// <summary>
    /// Neither a space nor a line feed, so layout keeps a sprite in one word with its neighbours.
    /// </summary>
    const int SpritePlaceholder = 0xFFFC;

    readonly List<Letter> letters = [];
    readonly Stack<float> scales = [];
    readonly Stack<float> rises = [];
    readonly Stack<Color?> colors = [];
    readonly Stack<string> links = [];

    public static List<Letter> Parse(ReadOnlySpan<char> text, bool readTags)
    {
        var reader = new RichText();
        while (!text.IsEmpty)
        {
            // When Apply refuses a tag, only its opening bracket is taken as a character and
            // reading goes on right behind it. Empty brackets close at index 1 and so are plain
            // text.
            if (readTags && text[0] == '<' && text.IndexOf('>') is > 1 and var end && reader.Apply(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out var length);
            // Dropping the carriage return makes a Windows line ending a single break.
            if (rune.Value != '\r') reader.Append(rune.Value == '\t' ? ' ' : rune.Value);
            text = text[length..];
        }

        return reader.letters;
    }

    static bool TryNumber(ReadOnlySpan<char> text, string unit, out float number)
    {
        number = 0;
        return text.EndsWith(unit) && float.TryParse(text[..^unit.Length], NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && float.IsFinite(number);
    }

    bool Apply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
        switch (equals < 0 ? tag : tag[..equals])
        {
            // Sizes replace one another: 50% inside 50% shows at 0.5, not 0.25.
            case "size" when TryNumber(value, "%", out var percent): scales.Push(MathF.Max(percent, 0) / 100); break;
            case "voffset" when TryNumber(value, "em", out var ems): rises.Push(ems); break;
            case "color" when Color.TryParse(value, out var color): colors.Push(color); break;
            case "link": links.Push(value.ToString()); break;
            case "sprite" when int.TryParse(value, CultureInfo.InvariantCulture, out var index): Append(SpritePlaceholder, index); break;
            case "br": Append('\n'); break;
            // A closing tag with nothing open is still consumed, so it does not show.
            case "/size": scales.TryPop(out _); break;
            case "/voffset": rises.TryPop(out _); break;
            case "/color": colors.TryPop(out _); break;
            case "/link": links.TryPop(out _); break;

            // The font has one weight and no slant, and links are underlined anyway.
            case "b" or "/b" or "i" or "/i" or "u" or "/u": break;
            // Known tags whose value does not parse, such as size=big, end here too and are shown
            // as written.
            default: return false;
        }

        return true;
    }

    void Append(int codePoint, int? sprite = null) => letters.Add(new Letter(
        codePoint,
        scales.TryPeek(out var scale) ? scale : 1,
        rises.TryPeek(out var rise) ? rise : 0,
        colors.TryPeek(out var color) ? color : null,
        links.TryPeek(out var link) ? link : null,
        sprite));
}
