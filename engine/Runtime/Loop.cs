using System.Diagnostics;

namespace Quadrine.Engine;

/// <summary>The order of one frame. The host calls <see cref="Step"/>, then draws if it wants a picture.</summary>
public static class Loop
{
    /// <param name="elapsed">Real seconds since the previous step.</param>
    public static void Step(double elapsed)
    {
        if (App.IsPaused) return;

        var start = Stopwatch.GetTimestamp();
        Clock.Advance(elapsed);
        Stage.ServeRequests();
        Layouts.RebuildAll();
        Lifecycle.RunStarts();

        Worker.DeliverResults();
        Http.Poll();
        MainThread.RunPosted();
        Clock.CompleteDelays();

        Input.Dispatch();
        Lifecycle.RunUpdates();
        Tweens.Advance();
        Routines.Poll(endOfFrame: false);
        Lifecycle.RunLateUpdates();
        Lifecycle.RunStarts();

        Routines.Poll(endOfFrame: true);
        Lifecycle.DestroyDoomed();
        Layouts.RebuildAll();
        Prefs.SaveWhenDue();
        OrderedFile.RetryWhenDue();
        Collector.Runtime.AfterUpdate(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
