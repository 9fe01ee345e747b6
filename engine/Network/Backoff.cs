namespace Quadrine.Engine;

/// <summary>
/// The growing wait before what failed for a reason that may pass is asked for again: <see cref="FirstSeconds"/> after a failure,
/// doubled by each failure after it up to <see cref="LongestSeconds"/>, and never shorter than the server's own Retry-After. A server
/// that is down for an hour is so asked about once a minute, and one that is back is noticed within the minute. A success starts it
/// again from the first wait.
/// </summary>
public sealed class Backoff
{
    public const float FirstSeconds = 5;

    public const float LongestSeconds = 60;

    /// <summary>Beyond this many failures in a row the wait is the longest anyway, and the doubling stops counting.</summary>
    const int MostDoublings = 8;

    int failures;

    /// <summary>The real time before which the next try does not begin; 0 once something succeeded.</summary>
    public double NotBefore { get; private set; }

    /// <summary>Seconds from now until the next try may begin.</summary>
    public double SecondsLeft => Math.Max(0, NotBefore - Clock.RealTime);

    /// <param name="triedAt">
    /// The real time at which the failed try began. One begun while the wait was running, as many asked for at once or one after
    /// another are, tells nothing that the failure which set the wait did not, and does not lengthen it.
    /// </param>
    /// <param name="retryAfter">What the server asked for, already held to a bound (<see cref="HttpRequest.RetryAfter"/>).</param>
    public void Failed(double triedAt, TimeSpan? retryAfter = null)
    {
        var now = Clock.RealTime;
        if (triedAt >= NotBefore)
        {
            NotBefore = now + Math.Min(LongestSeconds, FirstSeconds * (1 << failures));
            failures = Math.Min(failures + 1, MostDoublings);
        }

        if (retryAfter is { } asked) NotBefore = Math.Max(NotBefore, now + asked.TotalSeconds);
    }

    public void Succeeded() => (failures, NotBefore) = (0, 0);

    /// <summary>Completes on the main thread once the next try may begin.</summary>
    public async Task Wait()
    {
        var until = NotBefore;
        await Clock.Delay(TimeSpan.FromSeconds(SecondsLeft));

        // A delay may end a hair early; a try begun now has waited, and its failure lengthens the wait.
        if (NotBefore == until) NotBefore = Math.Min(NotBefore, Clock.RealTime);
    }
}
