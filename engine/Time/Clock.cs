namespace Quadrine.Engine;

/// <summary>The one source of time. The host advances it, so a test can run an hour of play in a moment.</summary>
public static class Clock
{
    /// <summary>Keeps the rounding of summed frame times from costing a wait one more frame.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>After a stall, animations pick up where they were in place of jumping ahead.</summary>
    const float LongestFrame = 0.1f;

    static readonly List<PendingDelay> Delays = [];

    /// <summary>Where calendar time comes from.</summary>
    public static Func<DateTime> Calendar { get; set; } = () => DateTime.UtcNow;

    public static TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    public static DateTime UtcNow => Calendar();

    public static DateTime Now => ToLocal(UtcNow);

    public static float TimeScale { get; set; } = 1;

    /// <summary>The scaled length of this frame, in seconds.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static double Time { get; private set; }

    /// <summary>Unscaled seconds since the start, stalls and pauses included.</summary>
    public static double RealTime { get; private set; }

    public static int Frame { get; private set; }

    public static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, TimeZone), DateTimeKind.Local);

    /// <summary>A date that is not marked as UTC is taken to be in <see cref="TimeZone"/>.</summary>
    public static DateTime ToUtc(DateTime date)
    {
        if (date.Kind == DateTimeKind.Utc) return date;

        var offset = TimeZone.GetUtcOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(date.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    public static Task Delay(int milliseconds, CancellationToken cancellation = default) =>
        Delay(TimeSpan.FromMilliseconds(milliseconds), cancellation);

    /// <summary>Completes on the main thread after that much real time, and never in the frame of the call.</summary>
    public static Task Delay(TimeSpan duration, CancellationToken cancellation = default)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);

        var delay = new PendingDelay(RealTime + duration.TotalSeconds - Tolerance, Frame, new TaskCompletionSource(), cancellation);
        Delays.Add(delay);
        return delay.Completion.Task;
    }

    public static Task NextFrame() => Delay(0);

    internal static void Advance(double elapsed)
    {
        Frame++;
        RealTime += elapsed;
        UnscaledDelta = MathF.Min((float)elapsed, LongestFrame);
        Delta = UnscaledDelta * TimeScale;
        Time += Delta;
    }

    internal static void CompleteDelays()
    {
        for (int i = 0, count = Delays.Count; i < count; i++)
        {
            var delay = Delays[i];
            if (delay.Cancellation.IsCancellationRequested) delay.Completion.SetCanceled(delay.Cancellation);
            else if (Frame > delay.StartFrame && RealTime >= delay.Deadline) delay.Completion.SetResult();
        }

        Delays.RemoveAll(static delay => delay.Completion.Task.IsCompleted);
    }

    readonly record struct PendingDelay(double Deadline, int StartFrame, TaskCompletionSource Completion, CancellationToken Cancellation);
}
