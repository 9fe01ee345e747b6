/*
 * Checks tweens, sequences and wobbles by moving one node and noting the frame at which each
 * callback runs. Note builds callbacks that add entries such as "done@120" to a shared list, so
 * one comparison covers both order and timing. Frames drives the clock at 60 frames a second, so a
 * tween of 0.1 seconds takes 6 frames.
 */
namespace Quadrine.Tests.Engine.Motion;

public class TweenTests
{
    readonly Node node = Fresh.Place(new Node("Mover").Sized(10));
    readonly List<string> notes = [];

    float X => node.AnchoredPosition.X;

    [FreshFact]
    public void A_from_value_shows_at_once_and_any_other_start_is_read_after_the_delay()
    {
        node.TweenAlpha(1, 1).From(0).Delayed(1);
        node.TweenX(200, 1).Eased(Ease.Linear).Delayed(1).OnStart(Note("start")).OnDone(Note("done"));
        Assert.Equal(0, node.Alpha);

        Frames.Wait(0.5);
        node.At(100, 0);
        Frames.Wait(1);
        // The start is read at 1 second, after the move to 100, so half a second later X is
        // halfway from 100 to 200. Alpha, with the default ease, is already at 1 - 0.5² = 0.75.
        Assert.Equal(150, X, 0.01);
        Assert.Equal(0.75, node.Alpha, 0.001);

        Frames.Wait(1);
        Assert.Equal(200, X);
        Assert.Equal(["start@60", "done@120"], notes);
    }

    /// <summary>
    /// Zero passes count as one, and a negative number never ends: 21 frames are three and a half
    /// passes of 6, so the fourth is halfway back at 50.
    /// </summary>
    [FreshTheory]
    [InlineData(0, LoopMode.BackAndForth, 100, "pass@6 done@6")]
    [InlineData(2, LoopMode.BackAndForth, 0, "pass@6 pass@12 done@12")]
    [InlineData(2, LoopMode.Restart, 100, "pass@6 pass@12 done@12")]
    [InlineData(-2, LoopMode.BackAndForth, 50, "pass@6 pass@12 pass@18")]
    public void Loops_count_passes(int passes, LoopMode mode, float x, string moments)
    {
        node.TweenX(100, 0.1f).Eased(Ease.Linear).Looped(passes, mode).OnPass(Note("pass")).OnDone(Note("done"));

        Frames.Step(21);

        Assert.Equal(x, X, 0.01);
        Assert.Equal(moments, string.Join(' ', notes));
    }

    [FreshFact]
    public void What_takes_no_time_completes_at_its_first_step_in_start_order_even_past_a_failing_callback()
    {
        Fresh.ExpectError("broken");
        // Callbacks add up, and the second one's exception must not keep the later tweens from
        // completing.
        node.TweenX(5, 0).OnDone(Note("zero")).OnDone(() => throw new InvalidOperationException("broken"));
        new TweenSequence().OnDone(Note("empty"));
        // Endless passes of no length would never let the frame finish, so this completes at once
        // too.
        node.TweenY(5, 0).Looped().OnDone(Note("endless"));

        Frames.Step(3);

        Assert.Equal(["zero@1", "empty@1", "endless@1"], notes);
        Assert.Equal(new Vector2(5), node.AnchoredPosition);
    }

    [FreshFact]
    public void Killing_or_losing_the_target_ends_tweens_and_sequences_without_completion()
    {
        var doomed = Fresh.Place(new Node("Doomed"));
        var pulse = node.TweenScale(2, 0.1f).BackAndForth(Tween.Endless);
        // The tween kills itself from its own callback at the end of the first pass, which leaves
        // the scale at 2.
        pulse.OnPass(pulse.Kill);
        node.TweenX(100, 1).Eased(Ease.Linear).OnDone(Note("killed"));
        new TweenSequence().Then(node.TweenY(1, 1)).Call(Note("killed inside"));
        doomed.TweenAlpha(0, 1).OnDone(Note("lost"));
        new TweenSequence().Then(doomed.TweenX(1, 1)).Call(Note("lost inside"));

        Frames.Wait(0.5);
        node.KillTweens();
        doomed.Destroy();
        Frames.Wait(2);

        Assert.Empty(notes);
        Assert.Equal(50, X, 0.01);
        Assert.Equal(new Vector2(2), node.Scale);
    }

    [FreshFact]
    public void A_paused_tween_holds_and_a_finished_one_restarts()
    {
        var tween = node.TweenX(100, 0.5f).OnDone(Note("done"));
        tween.Pause();
        Frames.Step(10);
        tween.Resume();
        Frames.Step(40);

        tween.Restart();
        Assert.Equal(0, X);
        Frames.Step(40);

        // Ten paused frames and 30 of motion give 40. The restart comes at frame 50, so the second
        // end is at 80.
        Assert.Equal(["done@40", "done@80"], notes);
    }

    [FreshTheory]
    [InlineData(LoopMode.Restart, 25, 30, "call@90 call@240 done@300")]
    [InlineData(LoopMode.BackAndForth, 47.5f, 0, "call@90 done@300")]
    public void A_sequence_plays_its_timeline_again_or_backwards(LoopMode mode, float soonAfterTurning, float last, string moments)
    {
        // One pass lasts 2.5 seconds: X for 1, the joined fade until 1.25, the hold until 1.5,
        // where the call is made, then X for 1 more. The way back makes no call. At 2.75 seconds
        // it is 0.25 before the end, where X is 100 - 0.75 * 70 = 47.5.
        new TweenSequence()
            .Then(node.TweenX(100, 1).Eased(Ease.Linear))
            .Join(node.TweenAlpha(0, 0.25f).Delayed(1))
            .Hold(0.25f)
            .Call(Note("call"))
            .Then(node.TweenX(30, 1).Eased(Ease.Linear))
            .Looped(2, mode)
            .OnDone(Note("done"));

        Frames.Wait(2.75);
        Assert.Equal(soonAfterTurning, X, 0.01);

        Frames.Wait(3);
        Assert.Equal(last, X, 0.01);
        Assert.Equal(moments, string.Join(' ', notes));
    }

    [FreshFact]
    public void A_wobble_ends_where_it_began_and_leaves_the_games_chance_alone()
    {
        var expected = Rng.Value;
        // Puts the generator back to where it stood before the draw above, so the last assertion
        // gets the same value only if the wobbles draw nothing from it.
        Rng.Seed(Fresh.Seed);
        List<float> offsets = [];
        node.At(7.5f, 0).WobblePosition(Wobble.Punch(new Vector2(40, 0), elasticity: 0), 1).OnStep(() => offsets.Add(X - 7.5f));
        node.WobbleRotation(Wobble.Shake(20), 1);

        Frames.Wait(1);

        Assert.Equal((0, 40), (MathF.Round(offsets.Min()), MathF.Round(offsets.Max())));
        Assert.Equal((7.5f, 0, expected), (X, node.Rotation, Rng.Value));
    }

    [FreshFact]
    public void A_steady_frame_of_motion_allocates_nothing()
    {
        node.TweenRotation(90, 0.1f).BackAndForth(Tween.Endless).OnPass(() => { });
        new TweenSequence().Then(node.TweenX(100, 0.1f)).Call(() => { }).Looped();
        node.Add(new Animator(new AnimationClip("Beat", 0.2f) { Loops = true, PlaysOnEnable = true }.Drive(node, Channel.Scale, 1, 2, 1)));
        node.Add(new Particles(new Sprite(new Texture(1, 1))) { Rate = 900, TrailSpacing = 5, Loops = true, PlaysOnEnable = true });
        // Lets buffers grow to their full size first, so that only the steady state is measured.
        Frames.Wait(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Wait(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    Action Note(string what) => () => notes.Add($"{what}@{Clock.Frame}");
}
