using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quadrine.Tests;

/// <summary>
/// Within a test's own process: its calls on files fail or wait, as on a slow or failing disk, from every thread, until it is disposed.
/// The process is traced by <c>strace</c>, which takes hold of every thread before this returns.
/// </summary>
public sealed class FaultyDisk : IDisposable
{
    const string Renames = "rename,renameat,renameat2";
    const string Deletions = "unlink,unlinkat";
    const string Openings = "open,openat";
    const int SetTracer = 0x59616d61;
    const nint AnyTracer = -1;

    readonly Process tracer;
    readonly string? record;
    IReadOnlyList<string> seen = [];

    FaultyDisk(string calls, string? fault, string? onlyPath = null)
    {
        if (fault is null) record = System.IO.Path.GetTempFileName();

        // Many systems let a process be traced only by its ancestors, and the tracer is a child of this one.
        _ = prctl(SetTracer, AnyTracer, 0, 0, 0);
        var start = new ProcessStartInfo("strace")
        {
            ArgumentList = { "-f", "-qq", "-y", "-s", "4096", "-o", record ?? "/dev/null", "-p", $"{Environment.ProcessId}", "-e", $"trace={calls}" },
        };
        if (fault is not null) foreach (var argument in new[] { "-e", $"inject={calls}:{fault}" }) start.ArgumentList.Add(argument);
        if (onlyPath is not null)
        {
            start.ArgumentList.Add("-P");
            start.ArgumentList.Add(onlyPath);
        }

        tracer = Process.Start(start)!;
        WaitUntil(traced: true);
    }

    /// <summary>Changes nothing, and keeps every call made until it is disposed, each with the paths of the files that it names.</summary>
    public static FaultyDisk Watch(string calls) => new(calls, fault: null);

    /// <summary>What <see cref="Watch"/> saw, once disposed: one call a line, in the order the calls began.</summary>
    public IReadOnlyList<string> Calls => seen;

    const string Flushes = "fsync,fdatasync";

    /// <summary>Each rename waits this long before it happens, so that a kill can land between a write's temporary and its file.</summary>
    public static FaultyDisk SlowRenames(TimeSpan delay) => new(Renames, $"delay_enter={(long)delay.TotalMicroseconds}");

    /// <summary>Every deletion of a file fails with an input/output error.</summary>
    public static FaultyDisk FailDeletions() => new(Deletions, "error=EIO");

    /// <summary>The renames and flushes that make a write survive a power cut.</summary>
    public static FaultyDisk WatchWrites() => Watch($"{Renames},{Flushes}");

    /// <summary>
    /// Every flush of a file or a folder to the disk fails with this error, as on a disk that cannot keep what it was given or a file
    /// system that has no flush to give; with <paramref name="onlyPath"/>, only the flushes of that one.
    /// </summary>
    public static FaultyDisk FailFlushes(string error, string? onlyPath = null) => new(Flushes, $"error={error}", onlyPath);

    /// <summary>Every opening of this one file fails with an input/output error, as on a disk that cannot read it back.</summary>
    public static FaultyDisk FailOpening(string path) => new(Openings, "error=EIO", path);

    public void Dispose()
    {
        // Asked to end, it lets go of every thread first.
        using (var ending = Process.Start("kill", ["-TERM", $"{tracer.Id}"])) ending.WaitForExit();
        tracer.WaitForExit();
        WaitUntil(traced: false);
        tracer.Dispose();
        if (record is null) return;

        seen = File.ReadAllLines(record);
        File.Delete(record);
    }

    static void WaitUntil(bool traced)
    {
        var waited = Stopwatch.StartNew();
        while (traced ? !Threads().All(IsTraced) : Threads().Any(IsTraced))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(10)) throw new InvalidOperationException($"The process is {(traced ? "not yet" : "still")} traced.");
            Thread.Sleep(10);
        }
    }

    static IEnumerable<string> Threads() => Directory.EnumerateDirectories("/proc/self/task");

    /// <summary>A thread that has just ended counts as held; the next look no longer sees it.</summary>
    static bool IsTraced(string thread)
    {
        try
        {
            return !File.ReadAllText(Path.Combine(thread, "status")).Contains("TracerPid:\t0\n", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
    }

    [DllImport("libc")]
    static extern int prctl(int option, nint arg2, nint arg3, nint arg4, nint arg5);
}
