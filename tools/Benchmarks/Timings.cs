using System.Diagnostics;

namespace Quadrine.Benchmarks;

/// <summary>Stopwatch figures, printed as the rows of a Markdown table.</summary>
static class Timings
{
    public static double Timed(Action work)
    {
        var clock = Stopwatch.StartNew();
        work();
        return clock.Elapsed.TotalMilliseconds;
    }

    public static void Header(string what) => Console.WriteLine($"| {what} | median | 95% | worst | count |\n|---|---|---|---|---|");

    public static void Print(string what, IEnumerable<double> times)
    {
        double[] sorted = [.. times.Order()];
        if (sorted.Length == 0) return;
        Console.WriteLine($"| {what} | {sorted[sorted.Length / 2]:0.00} ms | {sorted[sorted.Length * 95 / 100]:0.00} ms | {sorted[^1]:0.00} ms | {sorted.Length} |");
    }
}
