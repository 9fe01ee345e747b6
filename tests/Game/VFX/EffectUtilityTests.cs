/*
 * Drives three visual effects through stepped frames and checks the states they pass through and
 * come to rest in. The tests place the effect in the scene, then alternate calls to it with
 * Frames.Step or Frames.Wait, which let it move on. The outcome is read from the image's sprite,
 * colour and material values, or from whether the node is still active.
 */
using Ironfern.Game.VFX;

namespace Quadrine.Tests.Game.VFX;

public class EffectUtilityTests
{
    [FreshFact]
    public void A_flip_book_shows_every_frame_once_ignores_a_second_play_and_ends_clear()
    {
        Sprite[] frames = [Sprites.Get("fx/flame-0"), Sprites.Get("fx/flame-1"), Sprites.Get("fx/flame-2")];
        var image = Fresh.Place(new Image());
        var book = image.Add(new CanvasImageSequencerCtrl { sprites = frames, playbackFps = 1000 });
        Frames.Step();

        book.Play();
        // This call asks for black, so the white expected in the loop shows that it changed
        // nothing.
        book.Play(Color.Black);
        foreach (var frame in frames)
        {
            Assert.Equal((frame, Color.White), (image.Sprite, image.Color));
            Frames.Step();
        }

        Assert.Equal(Color.Clear, image.Color);
    }

    [FreshFact]
    public void A_gradient_reaches_the_ends_of_its_fades_and_one_stop_rests_it_after_two_starts()
    {
        var image = Fresh.Place(new Image());
        var gradient = image.Add(new GradientCenterCtrl { gradientMaterial = Materials.ColorShift(Color.White), gradientMaterialImages = [image] });
        float Read(string property) => image.Material!.GetFloat($"_Gradient{property}");

        gradient.StartAnimation();
        gradient.StartAnimation();
        gradient.ShowGradient();
        Frames.Wait(1);
        Assert.Equal(1, Read("Visibility"));
        Assert.Equal(0.25, Vector2.Distance(new(Read("CenterX"), Read("CenterY")), gradient.centerStart), 3);

        gradient.HideGradient();
        Frames.Wait(0.2);
        // Switched off 0.2 s into the fade-out. The second that follows would reveal an animation
        // still running from either start.
        gradient.Enabled = false;
        Frames.Wait(1);
        Assert.Equal((1, 0.5f, 0.5f), (Read("Visibility"), Read("CenterX"), Read("CenterY")));
    }

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_switches_itself_off_once_its_particles_have_died(bool loops)
    {
        var sparks = new Particles(Sprites.Get("fx/dot")) { PlaysOnEnable = true, Burst = 3, Lifetime = 1, Loops = loops };
        Fresh.Place(sparks.With(new DisableOnParticleSystemComplete { systemToCheck = sparks }));

        Frames.Wait(0.9);
        Assert.True(sparks.Active);
        Frames.Wait(1);
        // At 1.9 s a burst with a life of one second is gone, so the node stays active only if the
        // system loops.
        Assert.Equal(loops, sparks.Active);
    }
}
