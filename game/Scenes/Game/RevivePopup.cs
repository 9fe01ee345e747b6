/*
 * Builds the revive offer: a countdown clock, the score at stake, the revives left and a button.
 * GameReviveCtrl is given the popup and the parts it updates, and its events drive the ticks and
 * the celebration. The state wire here handles just the way out, closing the popup when the round
 * leaves Revive.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Ironfern.Game.VFX;
using Ironfern.ScoreModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The offer of a revive, with a ring that burns down like a fuse.</summary>
static class RevivePopup
{
    const float RingSize = 400;

    public static Node Build()
    {
        var ring = Kit.Ring(RingSize);
        // The spark sits 400 * 0.44 = 176 above the centre, a little inside half the ring's size,
        // 200. Its parent, the tip, stays at the centre, so turning the tip swings the spark along
        // the ring.
        var spark = Kit.Icon("fx/sparkle", 130).At(0, RingSize * 0.44f).With(new Spin(), new Pulse { swell = 0.3f, seconds = 0.4f });
        var tip = new Node("Tip") { spark };
        var seconds = Kit.Label(TextStyle.Huge with { Size = 200 });
        var clock = new Node("Clock") { Kit.Glow(640, Palette.Yellow.Body.WithAlpha(0.22f)), ring, tip, seconds }.Sized(RingSize);
        var revivesLeft = Kit.Label(TextStyle.Caption);
        var score = Kit.Label(TextStyle.Number, "0").Named("ScoreAtStake");
        var revive = Kit.Button("Revive", "Game/Revive", Palette.Green, icon: "icons/video");
        var popup = Kit.Popup(clock, Kit.Paragraph(Translations.Get("Game/ReviveOffer")), Kit.Pill(Kit.Icon("icons/star", 64), score), revivesLeft, revive)
            .Titled("Game/KeepPlaying");

        // It follows the score from outside the popup, which is hidden while the score changes.
        var scoreAtStake = new ScoreTextCtrl { txt = score };
        // Kept beside the popup rather than in it, so that closing the popup does not hide the
        // burst.
        var sparkles = Celebration.Sparkles().At(0, -640);

        var sounds = popup.Add(new PlaySoundEffectFromEvent());
        var ctrl = new GameReviveCtrl
        {
            reviveCanvas = popup,
            txtCountdown = seconds,
            txtRevives = revivesLeft,
            imgCountdownCircle = ring,
            gradientPivot = tip,
            btnRevive = revive,
        };
        // Each new value starts at 1.35 times its size and settles to 1.
        ctrl.onCountdownValueUpdated.Add(() => seconds.TweenScale(1, 0.35f).From(1.35f));
        ctrl.onCountdownValueUpdated.Add(sounds.PlayReviveCountdownTick);
        revive.onClick.Add(popup.Add(new PlayMusicFromEvent()).MuteMusic);
        ctrl.onRevived.Add(sparkles.Add(new PlayParticleFromEvent { particle = sparkles }).Play);
        ctrl.onRevived.Add(() => sounds.PlayReviveStinger(0));

        return new Node("Revive") { ctrl, scoreAtStake, Wire.OnState(RoundStates.Failed, GameFailedCtrl.Revive, left: popup.Close), popup, sparkles };
    }
}
