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
}
