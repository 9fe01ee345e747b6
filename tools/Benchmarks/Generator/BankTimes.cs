using System.Diagnostics;
using Ironfern.Game.States;
using Ironfern.Game.Utils;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.ShapesModule.Commands;

namespace Quadrine.Benchmarks.Generator;

/// <summary>
/// What choosing a bank costs with every strategy on and every shape unlocked. The generator runs inside a drop, so its worst board
/// matters as much as its usual one, and each of many random boards is timed on its own.
/// </summary>
static class BankTimes
{
    const int Boards = 2000;
    const int Repeats = 3;

    public static void Report()
    {
        using var table = new SimulatedTable(configText: null, withSpecialShapes: true);
        var config = InvisibleHandConfigState.InvisibleHandConfigData;
        config.sequentialTerminator = true;
        config.terminatorCurve = config.complementaryFitCurve = config.perfectFitCurve = Curve.Constant(1);
        GameStates.BankRefreshCount = config.maxBrc;

        // One round unreported, for the compiler to finish its work.
        Time(table, blocks: 24);

        Console.WriteLine("| blocks on the board | median | 99% | worst |");
        foreach (var blocks in new[] { 0, 16, 32, 48 })
        {
            var times = Time(table, blocks);
            Console.WriteLine($"| {blocks} | {times[Boards / 2]:0.00} ms | {times[Boards * 99 / 100]:0.00} ms | {times[^1]:0.00} ms |");
        }
    }

    /// <summary>Each board's time is the best of a few runs from the same seed, which leaves out what else the machine was doing.</summary>
    static double[] Time(SimulatedTable table, int blocks) => [.. Enumerable.Range(0, Boards).Select(seed =>
    {
        table.Lay(RandomBoard(new Random(seed), blocks));
        return Enumerable.Range(0, Repeats).Min(_ =>
        {
            Rng.Seed(seed);
            ResetAllShapesBeforeGamesCmd.Execute();
            var start = Stopwatch.GetTimestamp();
            SimulatedTable.ChooseBank();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        });
    }).Order()];

    static ulong RandomBoard(Random random, int blocks)
    {
        var occupied = 0UL;
        while (BitOperations.PopCount(occupied) < blocks)
        {
            var fuller = occupied | 1UL << random.Next(GameStates.ConstantTotalSlots);
            if (BoardMask.FullLines(fuller) == 0) occupied = fuller;
        }

        return occupied;
    }
}
