/*
 * Plays clips on one node, whose resting Y is 100, and checks the time, events and channel values
 * that Animator yields.
 */
namespace Quadrine.Tests.Engine.Motion;

public class AnimatorTests
{
    readonly Node body = Fresh.Place(new Node("Body").Sized(10).At(0, 100));

    [FreshFact]
    public void Normalised_time_counts_loops_and_no_event_is_stepped_over()
    {
        var beats = 0;
        var animator = body.Add(new Animator(new AnimationClip("Buzz", 0.01f) { Loops = true }.Event(0.5f, () => beats++)));

        animator.Play("Buzz", 0.75f);
        Frames.Step(6);

        // Each frame lasts 1/60 second, or 1.67 clip lengths, so six frames add 10 to 0.75. The
        // half-way marks from 1.5 to 10.5 are passed ten times.
        Assert.Equal(10.75, animator.NormalizedTime, 0.001);
        Assert.Equal(10, beats);
    }

    [FreshFact]
    public void A_trigger_interrupts_a_state_which_puts_its_channels_back_and_a_finished_clip_hands_on()
    {
        var animator = body.Add(new Animator(
            new AnimationClip("Idle", 1) { Loops = true, PlaysOnEnable = true }.Drive(body, Channel.Scale, 1, 2, 1),
            new AnimationClip("Hop", 1) { Trigger = "startle", Next = "Idle" }.Drive(body, Channel.Y, 0, 60, 30)));
        Frames.Wait(0.5);
        Assert.Equal(2, body.Scale.X, 0.01);

        animator.SetTrigger("startle");
        Frames.Wait(0.5);
        Assert.Equal(1, body.Scale.X);
        // Hop's keys are offsets from rest: 100 + 60 at its middle.
        Assert.Equal(160, body.AnchoredPosition.Y, 0.01);

        Frames.Wait(0.6);
        Assert.Equal(("Idle", 100), (animator.State, body.AnchoredPosition.Y));
    }
}
