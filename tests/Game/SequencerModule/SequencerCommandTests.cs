/*
 * Runs sequencer commands on a label and checks where they start, where they end, how long they
 * take and how often they report. Ready turns an asset into an initialised command, while the arc
 * and the relative move are constructed directly. Execute starts a command, frames are then
 * stepped, and the Complete callback counts the finished runs. Label and counter are instance
 * fields, which xUnit creates anew for each test case, so counts and positions do not leak between
 * cases.
 */
using Ironfern.SequencerModule.Commands;
using Ironfern.SequencerModule.DataModels;

namespace Quadrine.Tests.Game.SequencerModule;

public class SequencerCommandTests
{
    readonly Label target = Fresh.Place(new Label("Hi").Sized(100).At(10, 20));
    int completions;

    /// <summary>
    /// Duration follows length at 25 units a frame: 1000 units take 40 frames and 375 take 15, plus
    /// the first frame, at which a zero length is already done. The bulge points up in either
    /// direction of travel unless it is flipped.
    /// </summary>
    [FreshTheory]
    [InlineData(0, 1000, false, 50, 41)]
    [InlineData(1000, 0, false, 50, 41)]
    [InlineData(0, 1000, true, -50, 41)]
    [InlineData(0, 375, false, 25, 16)]
    [InlineData(5, 5, false, 0, 1)]
    public void An_arc_bends_and_lasts_according_to_its_length(float fromX, float toX, bool flipped, float bulge, int frames)
    {
        var arc = new ArcAnchorSequencerCommand(target, new() { FlipArcDirection = flipped, Ease = Ease.Linear });
        List<float> heights = [];

        arc.Execute(new Vector2(fromX, 0), new Vector2(toX, 0), Complete);
        Frames.Until(() =>
        {
            heights.Add(target.AnchoredPosition.Y);
            return completions > 0;
        });

        // MaxBy with Abs finds the farthest point but keeps its sign, so a flipped arc gives -50.
        // The tolerance is needed because 15 steps have no sample exactly at the middle.
        Assert.Equal(bulge, heights.MaxBy(MathF.Abs), 0.2);
        Assert.Equal((new Vector2(toX, 0), frames), (target.AnchoredPosition, Clock.Frame));
    }

    [FreshFact]
    public void A_relative_move_ends_by_the_assets_start_and_only_the_latest_run_completes()
    {
        var move = new MoveAnchorSequencerCommand(target, new() { moveFromValues = new(100, 0), toIsRelative = true });

        move.Execute(Complete);
        // This start replaces the asset's for placing the label, but the relative end is still
        // based on the asset: (100, 0) + (0, 30) = (100, 30). Starting again also drops the first
        // run's callback.
        move.Execute(new Vector2(-500, 0), new Vector2(0, 30), Complete);
        Assert.Equal(new Vector2(-500, 0), target.AnchoredPosition);
        Frames.Wait(1);

        Assert.Equal((new Vector2(100, 30), 1), (target.AnchoredPosition, completions));
    }

    [FreshFact]
    public void A_move_from_current_and_relative_starts_twice_as_far_out_and_can_be_home_before_it_reports()
    {
        Vector2? reported = null;

        // The start is the current position added to itself, (10, 20) + (10, 20) = (20, 40). The
        // callback reads the position at once, so it proves that the restore comes before the
        // report.
        Ready(new MoveAnchorSequencerCommandSo { moveFromCurrent = true, fromIsRelative = true, restoreOnComplete = true })
            .Execute(() => reported = target.AnchoredPosition);
        Assert.Equal(new Vector2(20, 40), target.AnchoredPosition);
        Frames.Wait(1);

        Assert.Equal(new Vector2(10, 20), reported);
    }

    [FreshFact]
    public void A_scale_or_fade_to_current_returns_to_what_the_target_had_before_it_was_primed()
    {
        // These values must be set before Ready, because Init remembers them as the goal and then
        // puts scale and alpha to 0.
        target.Scaled(3).Faded(0.8f);
        var scale = Ready(new ScaleSequencerCommandSo { scaleToCurrent = true, setOnSequenceStart = true });
        var fade = Ready(new FadeCanvasGroupSequencerCommandSo { fadeToCurrent = true });
        Assert.Equal((0, 0), (target.Scale.X, target.Alpha));

        scale.Execute(Complete);
        fade.Execute(Complete);
        Frames.Wait(0.5);

        Assert.Equal((3, 0.8f, 2), (target.Scale.X, target.Alpha, completions));
    }

    [FreshFact]
    public void Three_pulses_are_six_passes_and_end_at_the_start_value()
    {
        Ready(new PulseScaleSequencerCommandSo { scaleFrom = 0.5f }).Execute(Complete);
        Ready(new PulseFadeCanvasGroupSequencerCommandSo()).Execute(Complete);

        Frames.Until(() => completions > 0);

        // Six passes in 180 frames are 30 frames each. The wait ends at the first completion, so a
        // count of 2 shows that both pulses finish in the same frame.
        Assert.Equal((180, 2, 0.5f, 0), (Clock.Frame, completions, target.Scale.X, target.Alpha));
    }

    [FreshFact]
    public void A_turn_takes_the_shorter_way_while_the_text_fades_and_a_shake_returns()
    {
        target.Rotated(10);
        Ready(new RotateSequencerCommandSo { parameters = new() { RotateToValues = 350 } }).Execute(Complete);
        Ready(new FadeTmpTextSequencerCommandSo { fadeFromCurrent = true, ease = Ease.Linear }).Execute(Complete);
        Ready(new ShakeAnchorSequencerCommandSo()).Execute(Complete);

        Frames.Wait(0.25);
        // From 10 to 350 the short way is 20 degrees back through 0, which is the halfway point.
        // The long way would be at 180 here.
        Assert.Equal(0, target.Rotation, 0.01);
        Assert.Equal(0.5, target.Opacity, 0.01);
        Assert.NotEqual(new Vector2(10, 20), target.AnchoredPosition);

        Frames.Wait(0.25);
        Assert.Equal((new Vector2(10, 20), 3), (target.AnchoredPosition, completions));
    }

    /// <summary>
    /// Initialises but does not execute, so a test can look at the primed target before it starts
    /// the command.
    /// </summary>
    ISequencerCommand Ready(BaseSequencerCommandSo asset)
    {
        var command = asset.CreateInstance(target)!;
        command.Init();
        return command;
    }

    void Complete() => completions++;
}
