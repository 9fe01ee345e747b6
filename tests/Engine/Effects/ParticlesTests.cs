/*
 * Runs particle effects frame by frame and checks them by their live counts and by pixels of the
 * captured screen. Nodes go on screen through Fresh.Place, and Frames moves time on by 60 frames a
 * second. ColorsAt then reads the picture at offsets from the screen's centre.
 */
namespace Quadrine.Tests.Engine.Effects;

public class ParticlesTests
{
    readonly Sprite square = WhiteSquare();

    [FreshFact]
    public void An_effect_plays_and_stops_with_its_children_and_is_over_when_the_last_particle_is()
    {
        var sparks = new Particles(square) { Burst = 10, Lifetime = 0.5f };
        var smoke = new Particles(square) { Rate = 60, Loops = true, Delay = 0.25f, Limit = 20 };
        var effect = Fresh.Place(new Particles { sparks, smoke });

        effect.Play();
        Frames.Step();
        Assert.Equal((10, 0), (sparks.LiveCount, smoke.LiveCount));

        Frames.Wait(1);
        effect.Stop();
        // Smoke emits for 0.75 seconds at 60 a second, 45 births, but Limit holds it at 20. Those
        // outlive Stop, so the effect still counts as playing.
        Assert.Equal((0, 20, true), (sparks.LiveCount, smoke.LiveCount, effect.IsPlaying));

        Frames.Wait(1.1);
        Assert.False(effect.IsPlaying);
    }

    [FreshFact]
    public void A_trail_fills_the_way_but_not_a_jump_made_with_emission_off()
    {
        var trail = Fresh.Place(new Particles(square) { TrailSpacing = 10, Loops = true, PlaysOnEnable = true, StartSize = 12 }.Sized(0));
        Frames.Step();

        trail.At(205, 0);
        Frames.Step();
        trail.Emits = false;
        trail.At(205, 500);
        // This step must pass with emission off, so that the jump is over before emission returns.
        Frames.Step();
        trail.Emits = true;
        Frames.Step();

        // A move of 205 at a spacing of 10 gives 20 particles; the jump adds none.
        Assert.Equal(20, trail.LiveCount);
        Assert.Equal([Color.White, Color.Black], ColorsAt(new(100, 0), new(205, 250)));
    }

    [FreshFact]
    public void Particles_are_born_in_the_cells_and_drawn_in_their_colour_under_the_groups_alpha()
    {
        var cells = EmitterShape.Cells([new Rect(-120, -20, 40, 40), new Rect(80, 180, 40, 40)]);
        // A particle of size 50 born anywhere in a 40-wide cell covers the cell's centre, so the
        // sampled colours don't depend on where chance puts it.
        var dust = new Particles(square) { Shape = cells, StartColor = new Color(1, 0, 0), StartSize = 50 };
        var faded = new Particles(square).Faded(0.2f);
        Fresh.Place(new Node { dust, faded });

        dust.Emit(30);
        faded.Emit(new Vector2(0, -300), Vector2.Zero, size: 50, color: new Color(0, 1, 0));

        Color[] expected = [new(1, 0, 0), new(1, 0, 0), Color.Black, new(0, 0.2f, 0)];
        Assert.Equal(expected, ColorsAt(new(-100, 0), new(100, 200), new(0, 100), new(0, -300)));
    }

    static Color[] ColorsAt(params Vector2[] fromCentre)
    {
        var picture = Renderer.Capture(Screen.Width, Screen.Height);
        return [.. fromCentre.Select(point => point + Screen.Rect.Center).Select(point => picture.GetPixel((int)point.X, (int)point.Y))];
    }

    static Sprite WhiteSquare()
    {
        var texture = new RenderTarget(8, 8);
        texture.Clear(Color.White);
        return new Sprite(texture);
    }
}
