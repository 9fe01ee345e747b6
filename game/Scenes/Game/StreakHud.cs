using Ironfern.Game.VFX;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>
/// The heart that beats with a streak, in each place the settings may show it: beside the classic score, and in the corner of a journey
/// level. Each one plays the streak's climbing sounds, which the audio manager sounds once however many ask.
/// </summary>
static class StreakHud
{
    const float RestingAlpha = 0.3f;

    public static Node Build() => new Node("StreakHud")
    {
        Heart("ClassicHeart", (root, heart) => new HeartStreakHudCtrl { hudRoot = root, heartImage = heart }).At(Anchor.Top, 436, -258),
        Heart("ScoreLevelHeart", (root, heart) => new HeartScoreStreakHudCtrl { hudRoot = root, heartImage = heart }).At(Anchor.TopLeft, 100, -96),
        Heart("LegacyHeart", (root, heart) => new LegacyStreakHudCtrl { hudRoot = root, heartImage = heart }).At(Anchor.TopLeft, 100, -96),
    }.OnLayer(Layers.Hud);

    /// <summary>Dim at rest; bright and beating, with a glint circling over it, while the streak runs.</summary>
    static Node Heart(string name, Func<Node, Image, HeartStreakHudCtrl> make)
    {
        var heart = Kit.Picture("streak/heart").Sized(120, 108);
        var glow = Kit.Glow(220, Palette.Red.Light.WithAlpha(0.45f));
        var pulse = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 6,
            Shape = EmitterShape.Ring(50),
            Speed = (80, 220),
            Drag = 3,
            Lifetime = (0.3f, 0.5f),
            StartSize = (22, 40),
            SizeOverLife = Particles.Swell,
            StartColor = Palette.Red.Light,
        };
        var face = new Node("Face") { glow, heart }.Faded(RestingAlpha);
        var root = new Node(name) { face, pulse }.Sized(140);
        var ctrl = make(root, heart);

        var shine = new GradientCenterCtrl
        {
            gradientMaterial = Materials.ColorShift(Palette.Light, radius: 0.35f).Set("_GradientVisibility", 0),
            gradientMaterialImages = [heart],
            speed = 3,
            range = 0.6f,
        };
        ctrl.heartGradientAnimation = shine;
        ctrl.streakStarted.Add(() => face.TweenAlpha(1, 0.2f));
        ctrl.streakStarted.Add(() => face.TweenScale(1, 0.35f).From(1.4f).Eased(Ease.OutBack));
        ctrl.streakStarted.Add(shine.ShowGradient);
        ctrl.streakEnded.Add(() => face.TweenAlpha(RestingAlpha, 0.5f));
        ctrl.streakEnded.Add(shine.HideGradient);
        ctrl.onBeat.Add(() => pulse.Play());
        return new Node($"{name}Hud") { ctrl, shine, root }.Sized(140);
    }
}
