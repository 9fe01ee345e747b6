/*
 * Checks how scenes are loaded, replaced, laid over one another and searched, and how messages and
 * events reach their listeners. Stage.LoadNow changes the scene inside the call, while Stage.Load
 * returns an operation that the next frame carries out, so tests of the latter step a frame before
 * they look. The constructor registers three small scenes, and the order of events is read from
 * the notes of their probes.
 */
using static Quadrine.Tests.Probe;

namespace Quadrine.Tests.Engine.Tree;

public class StageTests
{
    public StageTests()
    {
        // Scene "one" is a node named "oneTop" with a probe named "one", built anew at each load,
        // so searches go by the node's name and notes by the probe's.
        foreach (var name in new[] { "one", "two", "overlay" }) Stage.Register(name, () => new Node(name + "Top") { new Probe(name) });
    }

    [FreshTheory]
    [InlineData("two")]
    [InlineData("one")]
    public void The_old_scenes_are_destroyed_before_the_new_one_is_created_even_when_it_is_the_same(string next)
    {
        Stage.LoadNow("one");
        Stage.LoadNow("overlay", SceneLoadMode.Additive);
        Stage.SceneUnloaded += scene => Note($"{scene}.unloaded");
        Stage.SceneLoaded += (scene, _) => Note($"{scene}.loaded");
        Forget();

        var load = Stage.Load(next)!;
        load.WhenDone(() => Note("load.done"));
        // Asking changes nothing yet: the old scenes stand until the frame below.
        Assert.True(load is { IsDone: false, Progress: < 1 });
        Frames.Step();

        // Scenes go in reverse order of loading, the overlay before "one", each with its unloaded
        // event before the next is touched. The operation reports itself done only after the new
        // scene has started.
        Saw(
            $"overlay.destroyed overlay.unloaded one.destroyed one.unloaded {next}.created {next}.loaded {next}.started load.done",
            "destroyed", "unloaded", "created", "loaded", "started", "done");
        Assert.Equal(next, Assert.Single(Stage.Scenes).Name);
        Assert.Equal(1, load.Progress);
    }

    [FreshFact]
    public void Of_two_scenes_asked_for_in_one_frame_only_the_last_is_built_and_both_loads_complete()
    {
        Stage.LoadNow("one");
        Forget();

        var first = Stage.Load("two")!;
        // The overlay was to lie over "two", so it is dropped together with it when "one" is asked
        // for.
        var overlay = Stage.Load("overlay", SceneLoadMode.Additive)!;
        var last = Stage.Load("one")!;
        Frames.Step();

        // The scene asked for first, and what was laid over it, never ran a start that the last one would have to live with.
        Saw("one.destroyed one.created one.started", "destroyed", "created", "started");
        Assert.Equal("one", Assert.Single(Stage.Scenes).Name);
        // Loads that were overtaken complete as well, or a routine waiting for one would never go
        // on.
        Assert.True(first.IsDone && overlay.IsDone && last.IsDone);
    }

    [FreshFact]
    public void What_a_new_scene_built_is_in_the_oldest_generation_from_the_frame_after_its_first()
    {
        Stage.Load("one");
        Frames.Step();
        var top = Stage.Find("oneTop")!;
        // In its first frame the scene is not yet in the oldest generation, which shows that the
        // later assert does not hold by itself.
        Assert.NotEqual(GC.MaxGeneration, GC.GetGeneration(top));

        // This load falls in the frame right after the first scene's own, and must not keep that
        // scene's nodes from moving on.
        Stage.Load("two", SceneLoadMode.Additive);
        Frames.Step();
        Assert.NotEqual(GC.MaxGeneration, GC.GetGeneration(Stage.Find("twoTop")!));

        Frames.Step();
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(top));
    }

    /// <summary>
    /// The game's start and first scene leave some 4.7 MB alive in the middle generation after one collection, and the runtime's next
    /// collection of the younger generations keeps it there: only a third one moves it on.
    /// </summary>
    [FreshFact]
    public void What_the_games_first_scene_left_alive_is_out_of_the_younger_generations_from_the_frame_after_its_first()
    {
        Driver.Start();
        Assert.Single(Stage.Scenes);
        Frames.Step();

        // The sizes are those that the last collection of the younger generations left behind, not
        // those of this moment. The slice takes generations 0 and 1, and the copy to an array is
        // needed because LINQ cannot read a span.
        var young = GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[..2].ToArray().Sum(generation => generation.SizeAfterBytes);
        Assert.InRange(young, 0, 1024 * 1024);
    }

    [FreshFact]
    public void An_additive_scene_is_searched_but_does_not_become_active()
    {
        Stage.LoadNow("one");
        Stage.LoadNow("overlay", SceneLoadMode.Additive);
        // With the first scene's node hidden, a plain search passes over it and finds the
        // overlay's probe, while the one that includes inactive nodes lists both in order of
        // loading.
        Stage.Find("oneTop")!.Hide();

        Assert.Equal("one", Stage.ActiveScene.Name);
        Assert.Equal("overlayTop", Stage.Find<Probe>()!.Node.Name);
        Assert.Equal(["oneTop", "overlayTop"], Stage.FindAll<Probe>(includeInactive: true).Select(it => it.Node.Name));
    }

    [FreshFact]
    public void A_node_that_asks_to_survive_while_it_is_created_goes_through_a_load_undisturbed()
    {
        Stage.LoadNow("one");
        Forget();
        var keeper = Fresh.Place(new Probe("keeper") { On = { ["created"] = it => it.Node.SurviveSceneLoads() } });

        Stage.LoadNow("two");

        // The keeper is enabled once and never disabled, although it asked to survive only while
        // Place was still creating it.
        Saw("keeper.enabled one.disabled two.enabled", "enabled", "disabled");
        Assert.True(keeper.IsRunning);
    }

    [FreshFact]
    public void An_unknown_scene_is_an_error_that_leaves_the_stage_alone()
    {
        Stage.LoadNow("one");
        Fresh.ExpectError("\"three\"");

        // An unknown name gives null and a logged error, and the frame below must not tear down
        // the scene that is there.
        Assert.Null(Stage.Load("three"));
        Frames.Step();

        Assert.Equal("one", Stage.ActiveScene.Name);
    }

    [FreshFact]
    public void A_message_from_another_thread_reaches_the_named_node_on_the_main_one()
    {
        Fresh.Place(new Node("Plugin") { new Receiver() });

        Task.Run(() => Stage.Send("Plugin", "Token", "abc")).Wait();
        // Send has returned by now, yet nothing has arrived: the message waits for the next frame
        // of the main thread.
        Saw("");
        Frames.Step();

        Saw("Token=abc:True");
    }

    [FreshFact]
    public void A_scene_event_runs_the_listeners_that_it_had_when_it_was_raised_in_their_order()
    {
        // The first listener removes the second and adds another while the event is being raised.
        // The first round still runs the second and not the new one; the second round runs "late"
        // once, as the one added during it has to wait in turn.
        var moment = new SceneEvent<int>();
        Action<int> second = value => Note($"second{value}");
        moment.Add(value =>
        {
            Note($"first{value}");
            moment.Remove(second);
            moment.Add(late => Note($"late{late}"));
        });
        moment.Add(second);

        moment.Invoke(1);
        moment.Invoke(2);

        Saw("first1 second1 first2 late2");
    }

    sealed class Receiver : Behaviour, IMessageReceiver
    {
        /// <summary>
        /// The thread is noted with the message, so the "True" in the expected text proves the
        /// delivery on the main one.
        /// </summary>
        public void Receive(string message, string argument) => Note($"{message}={argument}:{MainThread.IsCurrent}");
    }
}
