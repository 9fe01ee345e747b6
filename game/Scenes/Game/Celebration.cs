using Ironfern.AudioModule.Controllers;
using Ironfern.Game.VFX;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The light and paper with which a good result is greeted.</summary>
static class Celebration
{
    public static readonly Swatch[] AllHues = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Violet];

    const float CannonDelay = 0.35f;

    /// <summary>
    /// Two cannons fire from the sides as soon as it is shown, and then paper drifts down for a few seconds. A whistle goes up as it
    /// appears, and the cannons boom.
    /// </summary>
    public static Node Confetti(params Swatch[] hues)
    {
        var drift = Paper(hues).At(Anchor.Top, 0, 40);
        (drift.Shape, drift.Rate, drift.Delay, drift.Duration) = (EmitterShape.Box(1080, 20), 24, 0.9f, 3.5f);
        (drift.Heading, drift.Speed) = ((240, 300), (100, 400));

        var sounds = new PlaySoundEffectFromEvent();
        var bang = Sequence.OnEnable(Step.Do(() =>
        {
            sounds.PlayFireworksFly(0);
            sounds.PlayFireworksExplode((int)(CannonDelay * 1000));
        }));

        // The drifting paper falls last; once it has, the confetti switches itself off and costs nothing more.
        var done = new DisableOnParticleSystemComplete { systemToCheck = drift };
        return new Node("Confetti") { sounds, bang, Cannon(Anchor.Left, 62), Cannon(Anchor.Right, 118), drift, done };

        Particles Cannon(Vector2 side, float aim)
        {
            var cannon = Paper(hues).At(side, 0, -260);
            (cannon.Burst, cannon.Delay, cannon.Heading, cannon.Speed) = (70, CannonDelay, (aim - 22, aim + 22), (900, 3300));
            return cannon;
        }
    }

    /// <summary>Slowly turning rays with glints among them, to stand behind a prize.</summary>
    public static Node Halo(out Image rays)
    {
        rays = Kit.Icon("fx/rays", 900).Tinted(Palette.Yellow.Light).Faded(0.5f).With(new Spin { degreesPerSecond = 14 });
        var glints = new Particles(Sprites.Get("fx/sparkle"))
        {
            PlaysOnEnable = true,
            Loops = true,
            Rate = 6,
            Shape = EmitterShape.Ring(250),
            Speed = (10, 90),
            Lifetime = (0.8f, 1.4f),
            StartSize = (30, 70),
            SizeOverLife = Particles.Swell,
            StartColor = Palette.Light,
        };
        return new Node("Halo") { Kit.Glow(760, Palette.Light.WithAlpha(0.3f)), rays, glints }.Sized(0);
    }

    /// <summary>One wide burst of glints at each play.</summary>
    public static Particles Sparkles() => new(Sprites.Get("fx/sparkle"))
    {
        Burst = 22,
        Shape = EmitterShape.Box(420, 90),
        Speed = (150, 700),
        Drag = 3.5f,
        Lifetime = (0.5f, 1),
        StartSize = (30, 76),
        SizeOverLife = Particles.Swell,
        Palette = [Palette.Light, Palette.Yellow.Body],
    };

    static Particles Paper(Swatch[] hues) => new(Sprites.Get("fx/confetti"), Sprites.Get("fx/streamer"), Sprites.Get("fx/clover"))
    {
        PlaysOnEnable = true,
        Palette = [.. hues.SelectMany(hue => new[] { hue.Body, hue.Light })],
        Lifetime = (2.4f, 3.8f),
        StartSize = (30, 54),
        StartRotation = (0, 360),
        Spin = (-320, 320),
        Gravity = 800,
        Drag = 2.2f,
    };
}
