/*
 * Checks how time, threads and random numbers behave under the frame loop. Async tests are resumed
 * by the loop as its frames run, while the others turn it by hand through Frames or Loop. Clock,
 * Stage and Rng are shared static state, which the tests set directly.
 */
using System.Collections.Concurrent;

namespace Quadrine.Tests.Engine.Time;

public class ClockTests
{
    /// <summary>
    /// The second number is the frames that one delay takes: 1000 ms is 60 of them, and even 0 ms
    /// takes one, so a delay never completes on the spot. Two in a row show that the second counts
    /// from the end of the first, giving 120 for the last case.
    /// </summary>
    [FreshTheory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(1000, 60)]
    public async Task A_delay_ends_on_a_later_turn_of_the_loop_whatever_the_time_scale(int milliseconds, int frames)
    {
        // Scaled time stands still, so a delay that followed it would never end.
        Clock.TimeScale = 0;

        await Clock.Delay(milliseconds);
        await Clock.Delay(milliseconds);

        Assert.Equal(2 * frames, Clock.Frame);
    }

    [FreshFact]
    public async Task Continuations_come_back_to_the_main_thread_and_outlive_the_scene()
    {
        Stage.Register("scene", () => new Node());
        Stage.LoadNow("scene");
        // The load is only asked for here and takes place in the frames that the awaits below
        // need, so their continuations must survive the change of scene.
        _ = Stage.Load("scene");

        Assert.False(await Worker.Run(() => MainThread.IsCurrent));
        Assert.True(MainThread.IsCurrent);

        var elsewhere = new TaskCompletionSource();
        // The source is completed from a pool thread while the main thread blocks, so the
        // continuation after the await must be sent back to the main thread and not run where the
        // result was set.
        MainThread.Post(() => Task.Run(elsewhere.SetResult).Wait());
        await elsewhere.Task;
        Assert.True(MainThread.IsCurrent);
    }

    /// <summary>Threads of their own start jobs while the frames go on: every job's result comes, and on the main thread.</summary>
    [FreshFact]
    public void Jobs_started_from_any_thread_deliver_their_results_on_the_main_thread()
    {
        const int Threads = 8, Each = 20_000;
        var delivered = new ConcurrentBag<bool>();
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // job's task, so the bag records where results are delivered.
        var starters = Enumerable.Range(0, Threads).Select(_ => new Thread(() =>
        {
            for (var job = 0; job < Each; job++)
                Worker.Run(() => job).ContinueWith(_ => delivered.Add(MainThread.IsCurrent), TaskContinuationOptions.ExecuteSynchronously);
        })).ToList();

        starters.ForEach(starter => starter.Start());
        while (starters.Any(starter => starter.IsAlive)) Frames.Step(1);
        Frames.Until(() => delivered.Count == Threads * Each);

        Assert.All(delivered, Assert.True);
    }

    [FreshFact]
    public void A_forgotten_task_is_logged_when_it_fails_and_not_when_it_is_cancelled()
    {
        using var cancellation = new CancellationTokenSource();
        // Ten seconds are 600 frames, so within the two steps below only the cancellation can end
        // this delay.
        var delay = Clock.Delay(10_000, cancellation.Token);
        delay.Forget();
        Worker.Run(() => throw new("broken")).Forget();
        Fresh.ExpectError("broken");

        cancellation.Cancel();
        Frames.Step(2);

        Assert.True(delay.IsCanceled);
    }

    [FreshFact]
    public void A_stall_counts_in_full_for_real_time_but_not_for_animation()
    {
        Clock.TimeScale = 2;

        // One frame of 30 seconds adds all 30 to real time, but its delta is held to 0.1, which
        // the time scale of 2 then makes 0.2.
        Loop.Step(30);

        Assert.Equal((30, 0.1f, 0.2f), (Clock.RealTime, Clock.UnscaledDelta, Clock.Delta));
    }

    [FreshFact]
    public void A_seed_replays_its_numbers_whatever_decoration_draws_and_integer_ranges_exclude_the_top()
    {
        static int[] Draw(bool decorate)
        {
            Rng.Seed(7);
            if (decorate) Rng.Cosmetic.Next();
            return [.. Enumerable.Range(0, 100).Select(_ => Rng.Range(2, 5))];
        }

        Assert.Equal(Draw(decorate: false), Draw(decorate: true));
        // A hundred draws from a fixed seed give 2, 3 and 4 but not the upper bound 5.
        Assert.Equal([2, 3, 4], Draw(decorate: false).Distinct().Order());
    }
}
