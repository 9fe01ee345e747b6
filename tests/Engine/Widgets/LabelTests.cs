namespace Quadrine.Tests.Engine.Widgets;

public class LabelTests
{
    [FreshFact]
    public void Tags_nest_and_anything_else_is_text()
    {
        static float Width(string text) => new Label(text).Size.X;

        Assert.Equal(3.5f * Width("H") + Width("H"), Width("<size=200%>H<size=50%>H</size></size>H<color=#FF000080>H</color>"), 0.5f);
        Assert.Equal("1 < 2 <size=x> <what>", new Label("1 < 2 <size=x> <what></color>").PlainText);
    }

    [FreshFact]
    public void Text_wraps_at_spaces_and_shrinks_only_when_it_may()
    {
        var label = new Label("garden garden garden");
        var word = new Label("garden").Size;

        label.Sized(word.X + 5, 0);
        Assert.Equal(3, label.LineCount);
        Assert.Equal(3 * word.Y, label.Size.Y, 0.01f);

        label.Sized(word.X + 5, 2 * word.Y);
        Assert.Equal(48, label.ShownFontSize);

        label.MinFontSize = 10;
        Assert.InRange(label.ShownFontSize, 28, 32);
    }

    [FreshFact]
    public void A_link_is_found_under_its_own_letters_only()
    {
        var label = Fresh.Place(new Label("Read the <link=\"terms\">terms of use</link>").Scaled(2));
        var box = label.WorldRect;

        Assert.Equal("terms", label.LinkAt(new Vector2(box.Right - 20, box.Center.Y)));
        Assert.Null(label.LinkAt(new Vector2(box.Left + 20, box.Center.Y)));
    }

    /// <summary>
    /// A word with a rim and a shade, faded by its group or by its own colour, is the whole word seen through: at every pixel the mix
    /// of the word and what lies under it. Faded stroke by stroke, the dark rim would show through the pale letters and leave a dark
    /// ghost of the word in the last frames of a fade.
    /// </summary>
    [FreshTheory]
    [InlineData(0.75f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.1f, 1f)]
    [InlineData(1f, 0.3f)]
    [InlineData(0.5f, 0.5f)]
    public void A_word_with_a_rim_and_a_shade_fades_as_one_picture(float groupAlpha, float colourAlpha)
    {
        const float Slack = 3 / 255f;
        var word = new Label("Great!")
        {
            FontSize = 150,
            Outline = new Outline(new Color(0.1f, 0.05f, 0.3f), 14),
            Shadow = new Shadow(new Color(0.2f, 0.1f, 0.4f), 12),
        };
        var group = new Node("Group") { word };
        Fresh.Place(new Node { new Image(new Color(0.1f, 0.16f, 0.31f)).Stretched(-5000), group });

        Color[] Picture() => Renderer.Capture(540, 960).GetPixels();
        word.Visible = false;
        var bare = Picture();
        word.Visible = true;
        var whole = Picture();
        (group.Alpha, word.Color) = (groupAlpha, Color.White.WithAlpha(colourAlpha));
        var faded = Picture();

        var alpha = groupAlpha * colourAlpha;
        static float Off(Color seen, Color expected) =>
            MathF.Max(MathF.Abs(seen.R - expected.R), MathF.Max(MathF.Abs(seen.G - expected.G), MathF.Abs(seen.B - expected.B)));
        var drawn = Enumerable.Range(0, bare.Length).Where(i => Off(whole[i], bare[i]) > Slack).ToList();
        var astray = drawn.Count(i => Off(faded[i], Color.Lerp(bare[i], whole[i], alpha)) > Slack);
        Assert.True(drawn.Count > 5000 && astray == 0, $"{astray} of the word's {drawn.Count} pixels are not the mix of the word and the ground");
    }
}
