/*
 * Builds the award's reveal and its flight. The reveal controller is given the award node, the
 * image controller, the trail and the arc that moves the award. The arc's completion then hides
 * the award, sends the collect event and plays the landing sound.
 */
using Ironfern.AnalyticsModule.Controllers;
using Ironfern.AudioModule.Controllers;
using Ironfern.AwardsModule.Controllers;
using Ironfern.LobbyModule.Controllers;
using Ironfern.Scenes.Game.Goals;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The award that a completed page earns, which rises over the page and flies to the page's dot.</summary>
static class AwardReveal
{
    const float Side = 420;

    public static Node Build()
    {
        // The same image is both drawn inside the award and filled by the image controller, so the
        // controller must keep pointing at this node.
        var picture = new Image(name: "AwardPicture") { PreserveAspect = true }.Sized(Side);
        var image = new AwardImageCtrl { mainImage = picture };
        var trail = Flights.Trail().Named("Trail");
        var award = new Node("Award")
        {
            Kit.Glow(Side * 1.9f, Palette.Yellow.Light.WithAlpha(0.8f)),
            Kit.Icon("fx/rays", Side * 1.7f).Tinted(Palette.Light.WithAlpha(0.45f)).With(new Spin { degreesPerSecond = 40 }),
            picture,
            trail,
            Burst(),
        }.Sized(Side);

        // The arc moves the whole award node, so the glow, rays and trail travel with the picture.
        var arc = Flights.Arc(0.8f, Ease.InOutSine, width: 260);
        arc.moveTarget = award;
        var reveal = new NewLobbyAwardRevealCtrl
        {
            _rectTransform = award,
            awardImageCtrl = image,
            collectAwardArcCtrl = arc,
            trailEffect = trail,
            scaleToHudEase = Ease.InQuad,
        };
        var collected = new TriggerCollectAwardEventCtrl();
        var sounds = new PlaySoundEffectFromEvent();
        reveal.onAwardRevealed.Add(() => sounds.PlayAwardStingerDelayed(0));
        arc.onMoveCompleted.Add(award.Hide);
        arc.onMoveCompleted.Add(collected.TriggerEvent);
        arc.onMoveCompleted.Add(sounds.PlayAwardLobbyLand);

        // The sounds and the collect event sit beside the award, not inside it, so hiding the
        // award on landing doesn't deactivate them.
        return new Node("AwardReveal") { reveal, arc, image, collected, sounds, award }.Sized(0).OnLayer(Layers.PopupEffects);
    }

    /// <summary>
    /// Starts whenever its node becomes enabled, so showing the award is enough to set it off. The
    /// disc's size follows the picture: 420 / 3 gives 140.
    /// </summary>
    static Particles Burst() => new(Sprites.Get("fx/star"), Sprites.Get("fx/sparkle"))
    {
        PlaysOnEnable = true,
        Burst = 26,
        Shape = EmitterShape.Disc(Side / 3),
        Speed = (300, 900),
        Drag = 3,
        Lifetime = (0.5f, 0.9f),
        StartSize = (26, 56),
        Spin = (-240, 240),
        Palette = [Palette.Light, Palette.Yellow.Body, Palette.Gold.Light],
    };
}
