using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quadrine.Engine;

/// <summary>Runs short jobs off the main thread and hands their results back on it, in a later frame.</summary>
public static class Worker
{
    /// <summary>What the close waits at most for the jobs under way: one that never ends must not keep the game from closing.</summary>
    internal static TimeSpan LongestDrain { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Jobs started from any thread, until the main thread takes them into <see cref="Jobs"/>.</summary>
    static readonly ConcurrentQueue<Job> Started = [];

    /// <summary>The main thread's alone.</summary>
    static readonly List<Job> Jobs = [];

    /// <summary>Makes every job end in the next frame however long it takes, so that a seeded run repeats exactly.</summary>
    public static bool Lockstep { get; set; }

    public static Task Run(Action job) => Run(() =>
    {
        job();
        return true;
    });

    /// <summary>From any thread; the result comes on the main thread. The job must not touch nodes or game state.</summary>
    public static Task<T> Run<T>(Func<T> job)
    {
        var work = Task.Run(job);
        var completion = new TaskCompletionSource<T>();
        Started.Enqueue(new Job(work, () => completion.SetFromTask(work)));
        return completion.Task;
    }

    internal static void DeliverResults() => Deliver(wait: Lockstep);

    /// <summary>A delivered result may start the next job of a chain, such as a queued save, so this goes on until none is left.</summary>
    internal static void Drain()
    {
        var start = Stopwatch.GetTimestamp();
        TimeSpan Left() => LongestDrain - Stopwatch.GetElapsedTime(start);
        for (var rounds = 0; (Jobs.Count > 0 || !Started.IsEmpty) && rounds < 100 && Left() > TimeSpan.Zero; rounds++)
        {
            Deliver(wait: true, Left);
            MainThread.RunPosted();
        }
    }

    static void Deliver(bool wait, Func<TimeSpan>? left = null)
    {
        while (Started.TryDequeue(out var started)) Jobs.Add(started);
        for (int i = 0, count = Jobs.Count; i < count; i++)
        {
            var job = Jobs[i];
            if (wait) Task.WaitAny([job.Work], left?.Invoke() is { } most ? Max(most, TimeSpan.Zero) : Timeout.InfiniteTimeSpan);
            if (!job.Work.IsCompleted) continue;

            Jobs.RemoveAt(i--);
            count--;
            job.Deliver();
        }
    }

    static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    readonly record struct Job(Task Work, Action Deliver);
}
