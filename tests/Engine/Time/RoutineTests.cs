/*
 * Checks when routines resume, in which order, and what ends them. A shared owner probe starts
 * iterators that note their name and frame after each wait, and Resumed compares those notes with
 * entries such as "a@60". Frames run at 60 a second, and frame 0 means that a routine went on
 * inside the call that started it.
 */
using static Quadrine.Tests.Probe;

namespace Quadrine.Tests.Engine.Time;

public class RoutineTests
{
    readonly Probe owner = Fresh.Place(new Probe("owner"));

    /// <summary>
    /// The field above is set first, and placing the probe already notes its creation and enabling,
    /// which are cleared here.
    /// </summary>
    public RoutineTests() => Forget();

    [FreshFact]
    public void A_routine_runs_to_its_first_wait_inside_the_call_and_resumes_at_its_place_in_the_frame()
    {
        owner.StartRoutine(Steps());
        Saw("begun");

        Frames.Step();
        // Wait.Frame resumes after the updates and before the late ones, and Wait.EndOfFrame after
        // those, still in the same frame.
        Saw("owner.started owner.update frame owner.late end");

        static IEnumerator<Wait> Steps()
        {
            Note("begun");
            yield return Wait.Frame;
            Note("frame");
            yield return Wait.EndOfFrame;
            Note("end");
        }
    }

    [FreshFact]
    public void A_wait_of_nothing_begun_in_an_update_still_ends_in_the_next_frame()
    {
        // Every update starts a routine. The one from frame 1 ends in frame 2, and the one begun
        // in frame 2 is still waiting when the test looks.
        owner.On["update"] = _ => Start($"from{Clock.Frame}", Wait.Seconds(0));

        Frames.Step(2);

        Resumed("from1@2");
    }

    [FreshFact]
    public void Equal_waits_resume_in_start_order_and_a_shared_wait_holds_no_progress()
    {
        var second = Wait.Seconds(1);
        // One Wait object serves three routines and is used twice by "a", so progress has to be
        // kept by the routine. "a" ends its waits at 60 and 120, "b" at 60 after "a", and "c",
        // begun at frame 30, at 90.
        Start("a", second, second);
        Start("b", second);
        Frames.Step(30);
        Start("c", second);

        Frames.Wait(2);

        Resumed("a@60 b@60 c@90 a@120");
    }

    [FreshFact]
    public void Only_scaled_waits_follow_the_time_scale()
    {
        // At half speed a scaled second takes 120 frames, a real one still 60.
        Clock.TimeScale = 0.5f;
        Start("scaled", Wait.Seconds(1));
        Start("real", Wait.RealSeconds(1));

        Frames.Wait(2);

        Resumed("real@60 scaled@120");
    }

    [FreshFact]
    public void Waiting_for_a_routine_a_condition_or_an_operation_costs_no_frame_beyond_its_end()
    {
        Stage.Register("overlay", () => new Node());
        // "empty" has no waits and is over when Start returns, so waiting for it goes on at once,
        // in frame 0.
        Start("finished", Start("empty"));
        Start("true", Wait.Until(() => true));
        Start("loaded", Stage.Load("overlay", SceneLoadMode.Additive)!);
        Start("later", Wait.Until(() => Clock.Frame == 2));
        Start("outer", Wait.For(Waits("nested", [Wait.Frame])));
        owner.StartRoutine(Parent());

        Frames.Step(5);

        // Ends pass on within a frame: "nested" resumes in frame 1 and frees "outer" in that same
        // frame, as the child's second wait frees the parent in frame 2.
        Resumed("finished@0 true@0 loaded@1 nested@1 outer@1 child@1 later@2 child@2 parent@2");

        IEnumerator<Wait> Parent()
        {
            yield return Start("child", Wait.Frame, Wait.Frame);
            Note($"parent@{Clock.Frame}.resumed");
        }
    }

    [FreshFact]
    public void Stopping_a_parent_leaves_the_routine_that_it_started_running()
    {
        // The argument is evaluated first, so the child is running before the parent begins to
        // wait for it.
        var parent = Start("parent", Start("child", Wait.Frame));

        parent.Stop();
        Frames.Step(2);

        Resumed("child@1");
    }

    [FreshFact]
    public void Disabling_the_behaviour_leaves_a_routine_running_but_deactivating_its_node_ends_it_for_good()
    {
        Start("a", Wait.Frame, Wait.Frame);
        owner.Enabled = false;
        Frames.Step();

        owner.Node.Hide();
        // Started on a hidden node, this routine never runs. Showing the node again does not bring
        // back "a" either, whose second wait would have ended in frame 2.
        Start("refused", Wait.Frame);
        owner.Node.Show();
        Frames.Step(2);

        Resumed("a@1");
    }

    [FreshFact]
    public void A_routine_that_throws_is_logged_and_the_others_go_on()
    {
        Fresh.ExpectError("broken");
        owner.After(0, () => throw new("broken"));
        // Started after the one that throws, so that it shows whether the exception cuts off those
        // still to come.
        Start("other", Wait.Frame);

        Frames.Step();

        Resumed("other@1");
    }

    static void Resumed(string expected) => Saw(string.Join(' ', expected.Split(' ').Select(entry => entry + ".resumed")), "resumed");

    static IEnumerator<Wait> Waits(string name, Wait[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            Note($"{name}@{Clock.Frame}.resumed");
        }
    }

    Routine Start(string name, params Wait[] waits) => owner.StartRoutine(Waits(name, waits));
}
