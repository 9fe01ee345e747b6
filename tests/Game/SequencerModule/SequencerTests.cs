/*
 * Plays sequences of steps on a shared panel and checks in which frame their events fire and how
 * they leave the panel. Watched hooks four events of a step and Place hooks the end of the whole
 * sequence; both write through Note, which stamps a name with the frame number, into notes. Saw
 * compares the complete log as one string, so an extra, missing or reordered event fails too. The
 * hooks go on before Play, because an event raised earlier would be lost.
 */
using Ironfern.Scenes;
using Ironfern.SequencerModule.Controllers;
using Ironfern.SequencerModule.DataModels;

namespace Quadrine.Tests.Game.SequencerModule;

public class SequencerTests
{
    readonly Node panel = Fresh.Place(new Node("Panel").Sized(100));
    readonly List<string> notes = [];

    [FreshFact]
    public void Steps_wait_for_their_delay_and_their_command_unless_joined_or_disabled()
    {
        // Its five seconds would shift the later frame numbers, and its name is absent from the
        // expected log: a disabled step neither waits nor raises events.
        var skipped = Watched("skipped", Step.Pause(5));
        skipped.Ctrl.disableThisStep = true;
        var sequencer = Place(
            Watched("scale", Step.ScaleTo(panel, 2, 0.1f).After(0.1f)),
            skipped,
            Watched("instant", Step.Play(Fresh.Place(new SequencerCtrl()))),
            Watched("empty", Step.Pause(0)),
            Watched("joined", Step.FadeOut(panel, 0.1f).WithNext()));

        sequencer.Play();
        Frames.Wait(1);

        // The delay of 0.1 takes frames 0 to 6 and the scaling 6 to 12. The joined step ends at 15
        // without waiting for its fade, which completes at 21, after the sequence is done.
        Saw("""
            scale.start@0 scale.executed@6 scale.completed@12 scale.end@12
            instant.start@12 instant.completed@13 instant.executed@13 instant.end@13
            empty.start@13 empty.end@14
            joined.start@14 joined.executed@15 joined.end@15 done@15 joined.completed@21
            """);
    }

    [FreshFact]
    public void The_earliest_step_places_a_shared_target_at_every_play_and_restoring_brings_it_home()
    {
        var sequencer = Place(Step.SlideIn(panel, 0, 500).After(1), Step.SlideIn(panel, 300, 0));
        Assert.Equal(new Vector2(0, 500), panel.AnchoredPosition);

        sequencer.Play();
        Frames.Wait(3);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);

        sequencer.Play();
        Assert.Equal(new Vector2(0, 500), panel.AnchoredPosition);

        sequencer.Restore();
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    [FreshTheory]
    [InlineData(0, "done@3")]
    [InlineData(10, "done@13")]
    public void A_sequence_goes_on_when_a_target_is_destroyed_before_or_during_its_step(int frames, string end)
    {
        // The first step lasts 5 seconds, so the row with 10 frames destroys the panel in
        // mid-step. In both rows the end comes three frames after the destruction.
        Place(Step.PopIn(panel, 5), Step.FadeOut(panel, 5), Step.Pause(0)).Play();

        Frames.Step(frames);
        panel.DestroyNow();
        Frames.Wait(1);

        Saw(end);
    }

    [FreshFact]
    public void A_target_of_the_wrong_kind_leaves_its_step_and_those_before_it_without_effect()
    {
        Fresh.ExpectError("Panel is missing a Animator component");

        Place(Step.ScaleTo(panel, 2, 0), Step.Run(panel, new PlayAnimationSequencerCommandSo()), Step.FadeOut(panel, 0)).Play();
        Frames.Wait(1);

        // Only the fade took effect: the scale stays 1 although the first step asked for 2.
        Assert.Equal((1, 0), (panel.Scale.X, panel.Alpha));
        Saw("done@4");
    }

    [FreshFact]
    public void Hiding_the_sequencer_stops_what_its_steps_set_going()
    {
        var sparks = Fresh.Place(new Particles(new Sprite(new Texture(1, 1))) { Burst = 5, Lifetime = 9 });
        var sequencer = Place(Step.Play(sparks), Step.Pulse(panel, times: Tween.Endless));
        sequencer.Play();
        Frames.Wait(1);
        Assert.Equal(5, sparks.LiveCount);

        sequencer.Node.Hide();
        // Read after hiding, so that the comparison shows whether the endless pulse still moves
        // the panel.
        var scale = panel.Scale;
        Frames.Step(4);

        Assert.Equal((scale, 0), (panel.Scale, sparks.LiveCount));
        Assert.Empty(notes);
    }

    [FreshFact]
    public void A_copy_of_an_animated_subtree_leaves_the_original_alone()
    {
        panel.Add(Sequence.OnEnable(Step.PopIn(panel)));
        Frames.Wait(1);

        Fresh.Place(panel.Copy());

        Assert.Equal(Vector2.One, panel.Scale);
    }

    SequencerCtrl Place(params Step[] steps)
    {
        var sequencer = Sequence.Of(steps);
        sequencer.onSequenceComplete.Add(Note("done"));
        return Fresh.Place(sequencer);
    }

    Step Watched(string name, Step step)
    {
        var events = step.Ctrl.stepEvents;
        events.onStepStart.Add(Note($"{name}.start"));
        events.onCommandExecute.Add(Note($"{name}.executed"));
        events.onCommandComplete.Add(Note($"{name}.completed"));
        events.onStepComplete.Add(Note($"{name}.end"));
        return step;
    }

    Action Note(string what) => () => notes.Add($"{what}@{Clock.Frame}");

    /// <summary>
    /// Expected logs may span several lines while the notes are joined by spaces, so line ends
    /// become spaces first.
    /// </summary>
    void Saw(string expected) => Assert.Equal(expected.ReplaceLineEndings(" "), string.Join(' ', notes));
}
