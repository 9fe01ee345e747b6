/*
 * Builds the journey invitation, hidden at first, and shows or closes it as its context enters or
 * leaves ShowState. Entering that state also sends the screen-shown report. The controller is
 * handed both buttons, the lobby loader and the time-left node, while a separate controller writes
 * the remaining time into the clock label.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.AnalyticsModule.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneySurfacingModule.Controllers;
using Ironfern.SagaModule.States;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The invitation to the journey that a classic player gets once, in place of a new game. A scene has at most one.</summary>
public static class JourneyPopup
{
    const float PictureSide = 420;

    /// <summary>The context to close as the scene starts.</summary>
    public const string Context = JourneyPopupCtrl.Context;

    public static Node Build()
    {
        var picture = Kit.Picture("journey/coming-soon").Stretched();
        // The thumbnail controller sits on the mask but is given the picture inside it, so
        // whatever image it sets keeps the rounded corners.
        var thumbnail = new Mask("Thumbnail") { CornerRadius = 36 }.Sized(PictureSide).With(picture, new JourneyThumbnailCtrl { imgThumbnail = picture });
        var clock = Kit.Label(TextStyle.Caption with { Color = Palette.Light }).Sized(Kit.PopupContentWidth, 52);
        // The clock has a wrapper of its own size because two controllers share it: one writes the
        // text, the other holds the whole time-left node.
        var timeLeft = new Node("TimeLeft") { clock }.Sized(Kit.PopupContentWidth, 52);
        var play = Kit.Button("PlayJourneyPopup", "JourneyPopup/Play", Palette.Green);
        var popup = Kit.Popup(
                new Node("Picture") { Kit.Glow(PictureSide * 1.5f, Palette.Yellow.Body.WithAlpha(0.35f)), Kit.Panel(), thumbnail }.Sized(PictureSide + 24),
                Kit.Paragraph(Translations.Get("JourneyPopup/Text")).Aligned(Anchor.Center),
                timeLeft,
                play)
            .Titled("JourneyPopup/Title")
            .WithCloseButton(out var close, "CloseJourneyPopup")
            .Inactive();

        // Its banner unrolls each time it appears.
        popup.Add(new PlaySoundEffectWhenEnabled { audioClip = Sounds.Get("lobby/journey-banner") });

        var toLobby = new LoadSceneCtrl { sceneNameToLoad = Lobby.LobbyScene.Name };
        // Neither button gets a click handler here; both are passed to this controller, so a
        // change to what they do belongs there.
        var ctrl = new JourneyPopupCtrl { btnPlay = play, btnClose = close, loadMainMenuCtrl = toLobby, timeLeft = timeLeft };

        var report = new TriggerScreenShownJourneyPopupCtrl();
        // The choice of timer is read from SagaState once, as the tree is built, so a later change
        // of that setting doesn't reach a popup that already exists.
        return new Node("JourneyPopup")
        {
            toLobby,
            report,
            Wire.OnState(Context, JourneyPopupCtrl.ShowState, report.TriggerEvent),
            new JourneyTimeRemainingCtrl { timeRemainingText = clock, useJourneyTimer = !SagaState.IsSagaEnabled },
            Wire.BackKey(Context, JourneyPopupCtrl.ShowState),
            Wire.OnState(Context, JourneyPopupCtrl.ShowState, popup.Inactive().Show, popup.Close),
            ctrl,
            popup,
        };
    }
}
