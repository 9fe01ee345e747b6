using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quadrine.Benchmarks;

/// <summary>
/// The time of a piece of work on this thread, printed as the rows of a Markdown table. Where the system can tell, it is the thread's own
/// CPU time, which other programs on a busy machine disturb far less than the clock on the wall; the wall's median follows.
/// </summary>
static partial class Timings
{
    const int ThreadCpuClock = 3;

    static readonly bool CanReadCpu = OperatingSystem.IsLinux() && TryReadCpu(out _);

    public static string Clock => CanReadCpu ? "the thread's CPU time" : "the wall clock";

    public static Sample Timed(Action work)
    {
        var (wall, cpu) = (Stopwatch.GetTimestamp(), CpuNow());
        work();
        var wallMs = Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
        return new(wallMs, CanReadCpu ? CpuNow() - cpu : wallMs);
    }

    public static void Header(string what) =>
        Console.WriteLine($"// in {Clock}\n| {what} | median | 95% | worst | wall median | count |\n|---|---|---|---|---|---|");

    public static void Print(string what, IEnumerable<Sample> samples)
    {
        var all = samples.ToList();
        if (all.Count == 0) return;
        double[] cpu = [.. all.Select(it => it.Cpu).Order()], wall = [.. all.Select(it => it.Wall).Order()];
        Console.WriteLine(
            $"| {what} | {cpu[cpu.Length / 2]:0.00} ms | {cpu[cpu.Length * 95 / 100]:0.00} ms | {cpu[^1]:0.00} ms | {wall[wall.Length / 2]:0.00} ms | {cpu.Length} |");
    }

    static double CpuNow() => CanReadCpu && TryReadCpu(out var ms) ? ms : 0;

    static bool TryReadCpu(out double ms)
    {
        var ok = ClockGetTime(ThreadCpuClock, out var time) == 0;
        ms = time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        return ok;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public readonly record struct Sample(double Wall, double Cpu);
}
