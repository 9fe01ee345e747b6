/*
 * Feeds text commands to the Interpreter and checks both their JSON answers and what they do to a
 * small scene. The constructor places a panel with one button and counts its clicks, so each test
 * starts from the same scene with the count at zero. Commands that should succeed go through Run,
 * which asserts that they did; those expected to fail call Interpreter.Execute directly and look
 * at the error.
 */
using Newtonsoft.Json.Linq;

namespace Quadrine.Tests.Hosts;

public class DriverTests
{
    readonly Button play = new Button("Play").Sized(200).At(Anchor.TopLeft, 100, -300);
    readonly Node panel;
    int clicks;

    public DriverTests()
    {
        play.onClick.Add(() => clicks++);
        panel = Fresh.Place(new Node { play });
    }

    [FreshFact]
    public void Taps_clicks_and_drags_arrive_as_pointer_events_measured_from_the_top_left()
    {
        Run("tap Play", "click 100 300", "click 100 1620", "drag 100 300 900 900");

        // The tap and the first click count. The click at 1620 is the mirrored height, 1920 - 300,
        // and would hit only if y were measured from the bottom; the drag leaves the button and is
        // no click.
        Assert.Equal(2, clicks);
        // Input measures y from the bottom, so the drag's end at 900 from the top reads 1920 - 900
        // = 1020.
        Assert.Equal(new Vector2(900, 1020), Input.PointerPosition);
        Assert.Equal(["Play"], Run("state")["buttons"]!.Values<string>());
    }

    [FreshTheory]
    [InlineData("inactive", "is hidden")]
    [InlineData("faded", "is hidden")]
    [InlineData("off screen", "is hidden")]
    [InlineData("frozen", "is disabled")]
    [InlineData("covered", "is covered by Persistent/Shade")]
    public void A_button_that_a_player_could_not_press_is_neither_listed_nor_tapped(string how, string reason)
    {
        if (how == "inactive") panel.Hide();
        if (how == "faded") panel.Alpha = 0;
        if (how == "off screen") panel.At(2000, 0);
        if (how == "frozen") panel.Interactable = false;
        // Placed after the panel and taking hits, this node lies over the button and gets the
        // pointer instead.
        if (how == "covered") Fresh.Place(new Node("Shade") { HitTest = true });

        Assert.Contains(reason, (string?)Interpreter.Execute("tap Play")["error"]);
        Assert.Empty(Sight.Buttons);
        Assert.Equal(0, clicks);
    }

    [FreshFact]
    public void Only_texts_that_show_are_reported_and_without_their_markup()
    {
        panel.Add(new Label("<size=150%>Best</size> 12"));
        panel.Add(new Node { new Label("faded") }.Faded(0));
        // The label lies 600 away from the centre of a mask of size 300, so it is clipped
        // completely although it is active and opaque.
        panel.Add(new Mask { new Label("scrolled away").At(0, 600) }.Sized(300));

        Assert.Equal(["Best 12"], Run("state")["texts"]!.Values<string>());
    }

    [FreshFact]
    public void Waiting_ends_as_soon_as_it_can_and_only_the_calendar_moves_while_minimised()
    {
        play.Hide();
        panel.After(2, play.Show);

        Run("until button Play", "pause", "wait 10", "skip 3600", "resume");

        // The button shows after 2 s, which is 120 frames at 60 a second; the paused wait and the
        // skip add none. The calendar moves by all three: 2 + 10 + 3600 = 3612 s.
        Assert.Equal(120, Clock.Frame);
        Assert.Equal(Fresh.Start.AddSeconds(3612), Clock.UtcNow, TimeSpan.FromMilliseconds(1));
    }

    [FreshFact]
    public void A_bad_line_is_answered_with_its_reason()
    {
        (string Line, string Reason)[] cases =
        [
            ("dance", "Unknown command"), ("click 1", "Usage: click X Y"), ("wait NaN", "will not do for SECONDS"),
            ("key 99", "will not do for KEY"), ("wait -1", "backwards"), ("until scene Nowhere", "in vain for the scene Nowhere"),
        ];

        Assert.All(cases, it => Assert.Contains(it.Reason, (string?)Interpreter.Execute(it.Line)["error"]));
    }

    [FreshFact]
    public void A_strip_shows_the_start_and_the_end_of_its_time()
    {
        var wash = Fresh.Place(new Image(Color.Black));
        panel.After(1, () => wash.Color = Color.White);
        var file = Path.Combine(App.DataFolder, "strip.png");

        Run($"strip {file} 3 1");

        var strip = Texture.Decode(File.ReadAllBytes(file))!;
        // The strip holds three pictures side by side, so their middles lie at 1/6, 3/6 and 5/6 of
        // its width.
        var middles = new[] { 1, 3, 5 }.Select(sixth => strip.GetPixel(strip.Width * sixth / 6, strip.Height / 2));
        Assert.Equal([Color.Black, Color.Black, Color.White], middles);
    }

    static JObject Run(params string[] lines)
    {
        // ToList runs the lines once and in order before any answer is checked, so a failed line
        // does not keep the later ones from running. At least one line is needed, as the last
        // answer is returned.
        var answers = lines.Select(Interpreter.Execute).ToList();
        Assert.All(answers, answer => Assert.True((bool)answer["ok"]!, answer.ToString()));
        return answers[^1];
    }
}
