using Ironfern.AnalyticsModule.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The green button that plays the next level, the one that starts a timed journey, and the notice that stands in for both.</summary>
static class JourneyButtons
{
    const float Y = 370;

    public static Node Build(LoadSceneCtrl toGame, Button[] classicButtons, out JourneyCtrl journey)
    {
        var play = Kit.Button("PlayJourney", "Lobby/PlayJourney", Palette.Green);
        var labelFade = new LevelBtnTextTransitionCtrl { buttonLabel = play.Caption, duration = 0.45f };
        var playCtrl = play.Add(new LevelBtnCtrl { _buttonLabel = play.Caption, levelBtnTextTransitionCtrl = labelFade });
        var start = StartButton();
        var ways = new Node("Ways") { play.With(Progress()).Inactive(), start.Inactive() };
        var comingSoon = Kit.Pill(Kit.Icon("icons/clock", 64), Kit.Text("Lobby/ComingSoon", TextStyle.Body)).Named("ComingSoon").Inactive();

        var map = new JourneyMapAnimationCtrl { levelListContainer = ways, journeyMapButtons = [play, start] };
        journey = new JourneyCtrl
        {
            playButton = playCtrl,
            playJourneyHomeButton = start.Add(new LevelBtnCtrl { setButtonLabelText = false }),
            loadSceneCtrl = toGame,
            newJourneyComingSoon = comingSoon,
            btnClassic = classicButtons,
            journeyMapAnimationCtrl = map,
            activationJourneyPlayerStartCtrl = new ActivationJourneyPlayerStartCtrl { btnHomeScreenJourney = start },
        };

        var analytics = new TriggerScreenShownJourneyCtrl();
        play.onClick.Add(analytics.TriggerEvent);
        start.onClick.Add(analytics.TriggerEvent);

        return new Node("JourneyButtons")
        {
            journey,
            journey.activationJourneyPlayerStartCtrl,
            map,
            analytics,
            new JourneyStartEndTimeCtrl { journeyMapObj = ways, journeyComingSoonMapObj = comingSoon },
            labelFade,
            ways,
            comingSoon,
        }.Sized(ButtonSize.Large.Width, ButtonSize.Large.Height).At(Anchor.Bottom, 0, Y);
    }

    static Button StartButton()
    {
        var thumbnail = Kit.Picture("journey/coming-soon").Stretched();
        var framed = new Mask("Thumbnail") { CornerRadius = 24 }.Sized(112).With(thumbnail, new JourneyThumbnailCtrl { imgThumbnail = thumbnail });
        return Kit.Button("StartJourney", Palette.Green, ButtonSize.Large,
            Kit.Row(28, framed, Kit.Text("Lobby/StartJourney", TextStyle.On(Palette.Green, 66))));
    }

    /// <summary>It hangs on the button's lower edge.</summary>
    static Node Progress()
    {
        var count = Kit.Label(TextStyle.Caption with { Color = Color.White, Outline = Palette.Ink });
        var bar = Kit.Bar(400, Palette.Yellow).With(count).At(Anchor.Bottom);
        return new Node("Progress") { new LevelProgressBarCtrl { progressBarRoot = bar, progressSlider = bar, progressText = count }, bar };
    }
}
