/*
 * Checks the order of a behaviour's hooks as nodes are placed, shown, hidden and destroyed, and as
 * the game pauses and closes. Probes note each hook that they receive, and a test may attach an
 * action to a hook by name through On. Saw compares the notes since the last look and clears them;
 * further arguments limit it to the hooks they name, and Forget drops what the setup noted.
 */
using static Quadrine.Tests.Probe;

namespace Quadrine.Tests.Engine.Tree;

public class LifecycleTests
{
    [FreshFact]
    public void A_tree_is_created_and_enabled_in_tree_order_at_once_and_started_once_before_any_update()
    {
        // The child node is listed before the parent probe, yet the parent's hooks come first: a
        // node's own behaviours go before those of the nodes below it.
        var tree = new Node { new Node { new Probe("child") }, new Probe("parent") };
        Saw("");

        Fresh.Place(tree);
        Saw("parent.created parent.enabled child.created child.enabled");

        Frames.Step();
        Saw("parent.started child.started parent.update child.update parent.late child.late");

        tree.Hide();
        Frames.Step();
        tree.Show();
        Frames.Step();
        // The hidden frame adds no update, and being shown again repeats neither the creation nor
        // the start.
        Saw("parent.disabled child.disabled parent.enabled child.enabled parent.update child.update parent.late child.late");
    }

    [FreshFact]
    public void Creation_waits_for_the_first_activation_but_not_for_enabling()
    {
        var probe = new Probe("a") { Enabled = false };
        var inner = new Node { probe };
        var outer = Fresh.Place(new Node { inner }.Inactive());
        Frames.Step();
        Saw("");
        // Its own flag stays set; only the inactive node above keeps it from being active.
        Assert.True(inner is { Active: true, ActiveInHierarchy: false });

        outer.Show();
        Frames.Step();
        // The probe is created although it is disabled, but it is not enabled, started or updated
        // until its own flag is set.
        Saw("a.created");

        probe.Enabled = true;
        Frames.Step();
        Saw("a.enabled a.started a.update a.late");
    }

    /// <summary>
    /// Hiding stops whatever has not yet run. Hidden in "created", "a" is never enabled and "b" not
    /// even created; hidden in "enabled", "a" also gets the matching "disabled". Hidden in
    /// "started", "a" counts as started, so when shown again only "b" still gets its start.
    /// </summary>
    [FreshTheory]
    [InlineData("created", "a.created", "a.enabled b.created b.enabled a.started b.started")]
    [InlineData("enabled", "a.created a.enabled a.disabled", "a.enabled b.created b.enabled a.started b.started")]
    [InlineData("started", "a.created a.enabled b.created b.enabled a.started a.disabled b.disabled", "a.enabled b.enabled b.started")]
    public void A_behaviour_may_deactivate_its_node_inside_a_hook(string hook, string untilHidden, string whenShownAgain)
    {
        var probe = new Probe("a") { On = { [hook] = it => it.Node.Hide() } };
        Fresh.Place(new Node { probe, new Probe("b") });
        Frames.Step(2);
        Saw(untilHidden);

        // Left in place, an action on "enabled" would hide the node again as soon as it is shown.
        probe.On.Clear();
        probe.Node.Show();
        Frames.Step();
        Saw(whenShownAgain, "created", "enabled", "started");
    }

    [FreshFact]
    public void What_an_update_instantiates_is_ready_on_return_and_starts_before_its_own_first_update()
    {
        Template template = () => new Node { new Probe("new") };
        var maker = Fresh.Place(new Probe("maker"));
        Frames.Step();
        Forget();
        maker.On["update"] = _ =>
        {
            template.Instantiate();
            Note("returned");
        };

        Frames.Step();

        // Creation and enabling happen inside Instantiate, before "returned". The start follows in
        // the same frame, which then runs the new probe's late update but not its update.
        Saw("maker.update new.created new.enabled returned new.started maker.late new.late");
    }

    [FreshFact]
    public void Destroy_waits_for_the_end_of_the_frame_and_leaves_references_that_test_as_absent()
    {
        var (child, neverCreated) = (new Probe("child"), new Probe("asleep"));
        // The third probe sits in an inactive node, so it was never created and gets no hook on
        // destruction, though it too must test as absent afterwards.
        var node = Fresh.Place(new Node("Doomed") { new Probe("parent"), new Node { child }, new Node { neverCreated }.Inactive() });
        Frames.Step();
        Forget();

        node.Destroy();
        // A second call in the same frame must not run the hooks twice.
        node.Destroy();
        Assert.True(child.IsAlive());
        Frames.Step();

        // The doomed node still gets this frame's late update; then the whole tree is disabled
        // before any of it is destroyed.
        Saw("parent.late child.late parent.disabled child.disabled parent.destroyed child.destroyed", "late", "disabled", "destroyed");
        Assert.False(node.IsAlive() || child.IsAlive() || neverCreated.IsAlive());
        Assert.Null(Stage.Find("Doomed"));
    }

    [FreshFact]
    public void A_behaviour_destroyed_at_once_misses_the_rest_of_the_frame_and_leaves_its_node()
    {
        var victim = new Probe("victim");
        // The killer comes first in the node, so the victim is gone before its turn and has
        // neither an update nor a late one.
        var node = Fresh.Place(new Node { new Probe("killer") { On = { ["update"] = _ => victim.DestroyNow() } }, victim });

        Frames.Step();

        Saw("killer.update victim.disabled victim.destroyed killer.late", "update", "late", "disabled", "destroyed");
        Assert.Single(node.Behaviours);
    }

    [FreshFact]
    public void A_hook_that_throws_is_logged_and_everything_else_goes_on()
    {
        Fresh.ExpectError("in creation");
        Fresh.ExpectError("in update");
        Fresh.Place(new Probe("a") { On = { ["created"] = _ => throw new("in creation"), ["update"] = _ => throw new("in update") } });
        Fresh.Place(new Probe("b"));

        Frames.Step();

        // A failed creation does not keep "a" from being enabled, nor a failed update from its
        // late update, and "b" is untouched.
        Saw("a.enabled b.enabled a.update b.update a.late b.late", "enabled", "update", "late");
    }

    [FreshFact]
    public void No_frame_runs_while_paused_and_closing_is_pause_then_quit_then_the_last_writes()
    {
        Fresh.Place(new Probe("a") { On = { ["quit"] = _ => Worker.Run(() => Note("saved")) } });
        App.Closed += () => Note("flushed");
        Forget();

        App.SetFocused(false);
        App.SetPaused(true);
        // Pausing twice is noted once, and the step below adds no start or update while the game
        // is paused.
        App.SetPaused(true);
        Loop.Step(1);
        App.SetPaused(false);
        App.ReportLowMemory();
        Saw("a.blurred a.paused a.resumed a.memory");

        App.Close();
        // Closing pauses first, then quits, and waits for the worker job that the quit hook began
        // before Closed is raised, so work begun that late is still finished.
        Saw("a.paused a.quit saved flushed");
    }
}
