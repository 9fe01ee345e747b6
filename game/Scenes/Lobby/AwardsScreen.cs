/*
 * Builds the lobby's awards popup and the button that opens it. Both work through one state of the
 * default context: the opener sets it, entering it opens the popup and sends a report, and the
 * close button or back key leaves it. The awards controller fills the scrolling column from the
 * three template methods, and a small behaviour fits the window to that column.
 */
using Ironfern.AnalyticsModule.Controllers;
using Ironfern.AwardsModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The awards of every journey played, a banner for each in its colours, over the lobby.</summary>
static class AwardsScreen
{
    /// <summary>
    /// The opener, the open and close wiring, the report and the back key all use this one value,
    /// so they stay in step when it changes.
    /// </summary>
    public const string State = "awards";

    const float ListWidth = Kit.PopupContentWidth;
    const float ListHeight = 1240;
    const float AwardSide = 128;
    const float AwardSpacing = 30;

    public static Button Opener() =>
        Kit.IconButton("Awards", "icons/trophy").At(Anchor.TopLeft, 100, -96).OnLayer(Layers.Hud).SetsState(Wire.Default, State);

    public static Node Build()
    {
        // The list starts with a paragraph for a player without awards, named so that it can be
        // found among the sets.
        var list = Kit.Column(44, Kit.Paragraph(Translations.Get("Awards/None")).Named("NoAwards")).Named("AwardSets");
        var view = Kit.Scroll(list).Sized(ListWidth, ListHeight).With(new ShortensToList { list = list, tallest = ListHeight });
        var popup = Kit.Popup(view)
            .Titled("Awards/Title")
            .WithCloseButton(out var close, "CloseAwards")
            .Inactive();
        // The button only changes the state; the popup closes because the wiring below sees the
        // state left.
        close.SetsState(Wire.Default, Wire.Back);

        // The templates are the methods themselves, so each banner, row or medallion is built as a
        // fresh node when the controller asks for one.
        var ctrl = new AwardsCtrl
        {
            awardsListContainer = list,
            awardVisualControlTemplate = Banner,
            awardRowTemplate = AwardRow,
            awardImageCtrlTemplate = Award,
            showDateInAwardBanners = true,
        };

        var report = new TriggerScreenShownJourneyAwardsCtrl();
        return new Node("AwardsScreen")
        {
            ctrl,
            report,
            Wire.OnState(Wire.Default, State, popup.Open, popup.Close),
            Wire.OnState(Wire.Default, State, report.TriggerEvent),
            Wire.BackKey(Wire.Default, from: State),
            popup,
        };
    }

    /// <summary>The journey's ribbon with its title and dates; the rows of its awards follow in the same column.</summary>
    static Node Banner()
    {
        var title = Kit.Label(new TextStyle(54) { Outline = Palette.Plum }).Sized(500, 72).At(0, 14);
        var dates = Kit.Label(TextStyle.Caption with { Color = Palette.Mist }).Sized(ListWidth, 46);
        var highlight = Kit.Picture("journey/banner-highlight").Stretched().With(new AwardOverlayColorCtrl());
        var ribbon = Kit.Picture("journey/banner").Sized(640, 128).With(new AwardBgColorCtrl(), new AwardOutlineColorCtrl(), highlight);
        var header = new Node("Header") { ribbon, title }.Sized(ListWidth, 132);

        // The column carries the controller that holds its title and dates, so each set keeps its
        // own labels.
        return Kit.Column(18, header, dates).Named("AwardSet").With(new AwardVisualCtrl { journeyTitle = title, journeyDate = dates });
    }

    static Node AwardRow() => Kit.Row(AwardSpacing).Named("AwardRow");

    /// <summary>A medallion that stays empty until the page's award is won.</summary>
    static Node Award()
    {
        // At 128 - 14 = 114 the picture is smaller than the medallion and leaves its rim visible.
        // It is added last, so a won award covers the empty star.
        var picture = new Image(name: "AwardPicture") { PreserveAspect = true }.Sized(AwardSide - 14);
        return new Node("Award")
        {
            new AwardImageCtrl { mainImage = picture },
            Kit.Picture("kit/disc").Stretched().Tinted(Palette.Rim),
            Kit.Picture("kit/disc").Stretched(5).Tinted(Palette.Cell),
            Kit.Icon("icons/star-empty", 56).Tinted(Palette.Slate.Body),
            picture,
        }.Sized(AwardSide);
    }

    /// <summary>Keeps the list's window no taller than the list, so that a player with few awards sees no empty card below them.</summary>
    sealed class ShortensToList : Behaviour
    {
        public required Node list;
        public required float tallest;

        /// <summary>
        /// Runs late in the frame, after ordinary updates may have added rows. A list 500 high
        /// gives a window of 500, while one of 2000 is held to 1240 and scrolls. The size is
        /// written only when it differs, so an unchanged list causes no resizing.
        /// </summary>
        protected override void OnLateUpdate()
        {
            var height = Math.Min(list.Size.Y, tallest);
            if (Node.Size.Y != height) Node.Sized(Node.Size.X, height);
        }
    }
}
