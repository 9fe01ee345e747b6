/*
 * Builds a one-shot burst of light, sparks and sound, in four variants that differ in clip name,
 * hue, spark count, size and fanfare. Each property hands out a factory, so nodes are made only
 * when the template is invoked, and afresh each time. One animation clip then drives the whole
 * burst: its curves move the light, and its events start the sounds and sparks and finally destroy
 * the root.
 */
using Ironfern.AudioModule;
using Ironfern.AudioModule.Controllers;
using Ironfern.IQPuzzleModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Chests;

/// <summary>The light that bursts from a chest as it unlocks, richer for each rarity, and its latch and fanfare.</summary>
static class UnlockBurst
{
    public static Template Bronze => () => Build(GachaChestUnlockAnimationCtrl.UnlockBronzeState, Palette.Orange, 24, 1, static audio => audio.PlayIQChestOpenBronze());

    public static Template Silver => () => Build(GachaChestUnlockAnimationCtrl.UnlockSilverState, Palette.Slate, 36, 1.15f, static audio => audio.PlayIQChestOpenSilver());

    public static Template Gold => () => Build(GachaChestUnlockAnimationCtrl.UnlockGoldState, Palette.Yellow, 52, 1.3f, static audio => audio.PlayIQChestOpenGold());

    public static Template Platinum => () => Build(GachaChestUnlockAnimationCtrl.UnlockPlatinumState, Palette.Blue, 72, 1.5f, static audio => audio.PlayIQChestOpenDiamond());

    /// <summary>
    /// The state becomes the clip's name, so it has to match the key by which the clip is
    /// triggered. Size scales the rays, the flash and the sparks' top speed, but not the ring: at
    /// 1.5 the rays are 1500 wide and the fastest spark leaves at 2850.
    /// </summary>
    static Node Build(string state, Swatch hue, int sparks, float size, Action<AudioManager> fanfare)
    {
        var rays = Kit.Icon("fx/rays", 1000 * size).Tinted(hue.Light).With(new Spin { degreesPerSecond = 30 });
        var flash = Kit.Glow(900 * size, Palette.Light);
        var ring = Kit.Icon("fx/ring", 300).Tinted(hue.Light);
        var burst = new Particles(Sprites.Get("fx/star"), Sprites.Get("fx/sparkle"))
        {
            Burst = sparks,
            Speed = (700, 1900 * size),
            Heading = (15, 165),
            Drag = 2.2f,
            Gravity = 500,
            Lifetime = (0.8f, 1.4f),
            StartSize = (44, 100),
            Spin = (-240, 240),
            SizeOverLife = Particles.Swell,
            Palette = [Palette.Light, hue.Light, hue.Body],
        };

        var audio = new GachaChestUnlockAnimationAudioCtrl();
        var root = new Node("UnlockBurst") { audio, rays, flash, ring, burst }.Sized(0).At(0, 60);
        // Made after the root because its events capture the root, the audio and the sparks.
        // Flash, rays and ring start and end at alpha 0, so none pops in or out.
        var animator = new Animator(
            new AnimationClip(state, 2.2f)
                .Drive(flash, Channel.Scale, 0.2f, 1.1f, 0.9f, 0.8f, 0.7f)
                .Drive(flash, Channel.Alpha, 0, 1, 0.6f, 0.25f, 0)
                .Drive(rays, Channel.Scale, 0, 1, 1.05f, 1.1f, 1.1f)
                .Drive(rays, Channel.Alpha, 0, 0.8f, 0.6f, 0.35f, 0)
                .Drive(ring, Channel.Scale, 0.3f, 3.2f, 4.5f, 4.5f, 4.5f)
                .Drive(ring, Channel.Alpha, 0, 1, 0, 0, 0)
                .Event(0, audio.PlayPlink)
                .Event(0.02f, () => burst.Play())
                .Event(0.08f, audio.PlayClank)
                .Event(0.12f, () => PlaySoundEffectFromEvent.PlaySound(fanfare))
                .Event(1, root.Destroy));
        return root.With(animator);
    }
}
