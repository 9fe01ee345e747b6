/*
 * Builds the emblem and ribbon of a record, and the table of looks for the periods a record can
 * cover. Build hands its images and label to the controller, and Looks gives the text key, icon
 * and colours for each score type. ResultsScreen passes both to its own controller.
 */
using Ironfern.TopScoreBannerModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The emblem of a record, shining over a ribbon that names its period.</summary>
static class RecordBanner
{
    /// <summary>
    /// Each read builds the list anew and looks the sprites up again, so keep the result rather
    /// than reading it repeatedly.
    /// </summary>
    public static IReadOnlyList<TopScoreBannerData> Looks =>
    [
        Look(ScoreTypes.Daily, "Classic/Today", "day", Palette.Orange),
        Look(ScoreTypes.Weekly, "Classic/ThisWeek", "week", Palette.Green),
        Look(ScoreTypes.Monthly, "Classic/ThisMonth", "month", Palette.Blue),
        Look(ScoreTypes.Yearly, "Classic/ThisYear", "year", Palette.Violet),
        Look(ScoreTypes.BestEver, "Classic/BestEver", "best-ever", Palette.Red),
    ];

    public static Node Build(out TopScoreBannerCtrl ctrl)
    {
        // Just the rays of the halo are given to the controller as its glow image.
        var halo = Celebration.Halo(out var rays).At(0, 70);
        var emblem = new Image().Sized(340).At(0, 80).With(new Pulse { swell = 0.05f, seconds = 2 });
        var period = Kit.Label(new TextStyle(72) { Outline = Palette.Plum });
        var (cloth, trim) = (Kit.Picture("journey/banner"), Kit.Picture("journey/banner-highlight"));

        ctrl = new TopScoreBannerCtrl
        {
            bannerTexts = [period],
            iconImages = [emblem],
            backgroundImages = [cloth],
            highlightImages = [trim],
            glowImages = [rays],
        };
        return new Node("RecordBanner") { ctrl, halo, emblem, EndScreen.Ribbon(period, cloth, trim).At(0, -170) }.Sized(800, 500);
    }

    /// <summary>
    /// The glow follows the hue's light shade except for BestEver, whose red ribbon is paired with
    /// yellow rays.
    /// </summary>
    static TopScoreBannerData Look(ScoreTypes period, string key, string icon, Swatch hue) => new()
    {
        scoreType = period,
        bannerText = key,
        iconSprite = Sprites.Get($"icons/record-{icon}"),
        backgroundColor = hue.Body,
        highlightColor = hue.Light,
        glowColor = period == ScoreTypes.BestEver ? Palette.Yellow.Light : hue.Light,
    };
}
