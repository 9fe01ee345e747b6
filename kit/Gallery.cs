/*
 * Builds a static tree of sample widgets with fixed texts and values, so that a change to the kit
 * can be judged by eye. Build makes the sample popup and the buttons that need wiring first, then
 * lays them out around a panel filled by Gauges. The click handlers only open or close the popup
 * and raise a dialog; no game state is read or written.
 */
namespace Quadrine.Look;

/// <summary>Every kit widget on one screen, for whoever works on the kit. No player reaches it.</summary>
public static class Gallery
{
    public const string Name = "Gallery";

    const string Markup = "Text <color=#FFCB38>in colour</color>, <size=130%>large</size> and <link=kit>linked</link>";

    public static Node Build()
    {
        // Starts inactive because a popup plays its opening when it becomes active, which here is
        // the click on the first button.
        var popup = SamplePopup().Inactive();
        // PlainButton takes its text as it stands, where Kit.Button would look it up as a
        // translation key.
        var open = Kit.PlainButton("OpenPopup", "Play Level 7", Palette.Green);
        var ask = Kit.PlainButton("OpenDialog", "Dialog", Palette.Blue, ButtonSize.Medium).With(Kit.Badge());
        var off = Kit.PlainButton("Off", "Off", Palette.Green, ButtonSize.Small);
        off.Interactable = false;

        open.onClick.Add(popup.Open);
        // The answer is not used: the dialog is raised only to be seen.
        ask.onClick.Add(() => Dialogs.Show("Leave the garden?", "Your game is kept, and will be here when you come back.", "Leave", "Stay"));

        return new Node(Name)
        {
            Kit.Backdrop(),
            Kit.Pill(Kit.Icon("icons/crown", 72), Kit.Label(TextStyle.Number, "1234567")).Pivoted(Anchor.Left).At(Anchor.TopLeft, 44, -96),
            Kit.IconButton("Settings", "icons/gear").At(Anchor.TopRight, -100, -96),
            Kit.Logo().At(Anchor.Top, 0, -290),
            Kit.Row(50, Kit.Label(TextStyle.Huge, "3862"), Kit.Label(TextStyle.Cheer, "Combo 4")).At(Anchor.Top, 0, -500),
            Kit.Panel().Sized(980, 680).At(0, 10).With(Gauges()),
            Kit.Column(
                30,
                open,
                Kit.Row(36, ask, Kit.PlainButton("Video", "Revive", Palette.Violet, ButtonSize.Medium, "icons/video")),
                Kit.Row(
                    28,
                    Kit.IconButton("Home", "icons/home", Palette.Orange),
                    Kit.PlainButton("Small", "Small", Palette.Gold, ButtonSize.Small),
                    off,
                    Kit.IconButton("Replay", "icons/replay", Palette.Indigo))).At(Anchor.Bottom, 0, 320),
            popup,
        };
    }

    static Node Gauges()
    {
        var ring = Kit.Ring(220).With(Kit.Label(TextStyle.Huge with { Size = 110 }, "5"));
        // Part-way values leave both the fill and the track behind it in view.
        var (bar, slider) = (Kit.Bar(400), Kit.Slider("Slider", 400, Palette.Blue));
        (ring.FillAmount, bar.Value, slider.Value) = (0.7f, 0.6f, 0.35f);

        // Each name is also the end of a sprite path, such as gems/ruby, so it must match a
        // picture.
        string[] gems = ["ruby", "sapphire", "emerald", "amber", "amethyst", "topaz"];
        var cards = gems.Select(gem => Kit.Pressable(gem, 170, 130, Kit.Well(), Kit.Icon($"gems/{gem}", 100)));
        // Six cards of 170 with five gaps of 20 come to 1120, wider than the 880 of the scroll, so
        // there is something to drag.
        return Kit.Column(
            26,
            Kit.Row(30, Kit.Label(TextStyle.Heading, "Heading"), Kit.Label(TextStyle.Body, "Body"), Kit.Label(TextStyle.Caption, "Caption")),
            Kit.Label(TextStyle.Body, Markup),
            Kit.Divider(880),
            Kit.Row(50, ring, Kit.Column(26, Kit.Row(40, Kit.Toggle("On", true), Kit.Toggle("NotOn")), bar, slider), Kit.Spinner()),
            Kit.Scroll(Kit.Row(20, cards), horizontal: true).Sized(880, 130));
    }

    static Popup SamplePopup()
    {
        var done = Kit.PlainButton("Done", "Continue", Palette.Green);
        var popup = Kit.Popup(
            Kit.Icon("icons/trophy", 220),
            Kit.Paragraph("A popup stacks whatever it is given, and its card grows to hold it."),
            Kit.Well().Sized(Kit.PopupContentWidth, 136).With(
                Kit.Label(TextStyle.Body, "Music").Pivoted(Anchor.Left).At(Anchor.Left, 40),
                Kit.Toggle("Music", true).At(Anchor.Right, -116)),
            done).Titled(out var title).WithCloseButton(out var close);

        // Titled hands back an empty label, so the banner stays blank until this is set.
        title.Text = "Well done!";
        done.onClick.Add(popup.Close);
        close.onClick.Add(popup.Close);
        return popup;
    }
}
