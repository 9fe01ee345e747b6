using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quadrine.Composition;

namespace Quadrine.Playtest;

/// <summary>Runs the engine on a virtual clock, 60 frames to the second and as fast as the machine allows.</summary>
public static class Frames
{
    public const int PerSecond = 60;

    /// <summary>The virtual seconds after which a wait gives up.</summary>
    public const double Patience = 60;

    const double FrameSeconds = 1.0 / PerSecond;

    static DateTime calendarOrigin;

    internal static FrameLog? FrameLog { get; set; }

    /// <summary>Makes the run repeatable: the calendar starts at <paramref name="utcNow"/> and moves only with the frames.</summary>
    public static void Begin(int seed, DateTime utcNow)
    {
        Rng.Seed(seed);
        Worker.Lockstep = true;
        calendarOrigin = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        Clock.TimeZone = TimeZoneInfo.Utc;
        Clock.Calendar = () => calendarOrigin.AddSeconds(Math.Round(Clock.RealTime, 6));
    }

    /// <summary>Jumps the calendar, forwards or back, without running a frame.</summary>
    public static void Skip(TimeSpan span) => calendarOrigin += span;

    public static void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (App.IsPaused) Skip(TimeSpan.FromSeconds(FrameSeconds));
            else RunFrame();
        }
    }

    public static void Wait(double seconds) => Step(CountIn(seconds));

    /// <summary>Steps until the condition holds; it costs no frame when it holds already.</summary>
    public static void Until(
        Func<bool> condition,
        double atMost = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = CountIn(atMost); !condition(); left--)
        {
            if (left <= 0) throw new PlaytestException($"Waited {atMost} s in vain for {what}.");
            Step();
        }
    }

    /// <summary>Steps until the task completes, and throws what it threw.</summary>
    public static void Run(Task task, double atMost = Patience)
    {
        Until(() => task.IsCompleted, atMost, "a task to complete");
        task.GetAwaiter().GetResult();
    }

    public static T Run<T>(Task<T> task, double atMost = Patience)
    {
        Run((Task)task, atMost);
        return task.Result;
    }

    static void RunFrame()
    {
        // A real server needs real time, or every request to it would time out at once.
        if (Http.IsWaitingOnNetwork) Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));

        var start = Stopwatch.GetTimestamp();
        Loop.Step(FrameSeconds);
        FrameLog?.Record(Stopwatch.GetElapsedTime(start));
    }

    static int CountIn(double seconds) => (int)Math.Ceiling(seconds * PerSecond - 1e-3);
}
