/*
 * Shows a titled card with a video, a description and a button, driven by the states of its own
 * context. Entering Show opens the popup, and entering Hide closes it. The player draws into a
 * render target, which the image in the card displays. The popup reports back to the controller
 * once it has opened or closed.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.FtueVideoModule.Controllers;
using Ironfern.VideoModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The short video that explains a level's mechanic the first time the player meets it.</summary>
public static class MechanicVideoPopup
{
    const int VideoWidth = 720, VideoHeight = 640;

    /// <summary>Pixels of the picture: enough to stay sharp in the window, few enough to draw every frame.</summary>
    const float PixelsPerUnit = 0.75f;

    public static Node Build()
    {
        // 720 by 640 units become 540 by 480 pixels. Both sides use the same factor, so the
        // picture keeps its proportions when stretched over the window.
        var target = new RenderTarget((int)(VideoWidth * PixelsPerUnit), (int)(VideoHeight * PixelsPerUnit));
        var player = new VideoPlayer(target);
        // The sprite wraps the very target the player renders to, so frames appear without being
        // copied by this code. Player, image and controller must keep sharing that one target.
        var screen = new Image(new Sprite(target), "Video").Sized(VideoWidth, VideoHeight);
        var frame = new Node("Screen") { new Mask("Rounded") { CornerRadius = 28 }.With(screen).Sized(VideoWidth, VideoHeight) }.Sized(VideoWidth, VideoHeight);
        var description = Kit.Paragraph();
        var gotIt = Kit.Button("VideoGotIt", "Video/GotIt", Palette.Green, ButtonSize.Medium);
        var popup = Kit.Popup(frame, description, gotIt).Titled(out var title).WithCloseButton(out var close);

        var canvas = new VideoPlayerCanvasCtrl { videoTargetImg = screen, btnClose = close };
        var ctrl = new GameplayMechanicFtueVideoCtrl
        {
            _videoPlayerCtrl = new VideoPlayerCtrl { _videoPlayer = player },
            _videoPlayerCanvasCtrl = canvas,
            _videoRenderTexture = target,
            _titleText = title,
            _descriptionText = description,
        };
        var sounds = new PlaySoundEffectFromEvent();
        gotIt.onClick.Add(ctrl.CloseFtueVideoPopup);
        popup.onOpened.Add(ctrl.OnShowComplete);
        popup.onClosed.Add(ctrl.OnHideComplete);

        // The player is stopped on leaving Show, by whatever route, so a new way out needs no stop
        // of its own. The back key just moves the context from Show to Hide, and the wires do the
        // rest.
        return new Node("MechanicVideo")
        {
            Wire.StartClosed(GameplayMechanicFtueVideoCtrl.Context),
            player,
            ctrl._videoPlayerCtrl,
            canvas,
            ctrl,
            sounds,
            popup.Inactive(),
            Wire.OnState(GameplayMechanicFtueVideoCtrl.Context, GameplayMechanicFtueVideoCtrl.Show, entered: Open, left: player.Stop),
            Wire.OnState(GameplayMechanicFtueVideoCtrl.Context, GameplayMechanicFtueVideoCtrl.Hide, entered: popup.Close),
            Wire.BackKey(GameplayMechanicFtueVideoCtrl.Context, from: GameplayMechanicFtueVideoCtrl.Show, to: GameplayMechanicFtueVideoCtrl.Hide),
        }.Stretched();

        // Sound and popup start together here, since the wire takes a single action on entry.
        void Open()
        {
            popup.Open();
            sounds.PlayNewJourneyBannerReveal();
        }
    }
}
