/*
 * Runs one report when the arguments match its pattern, and otherwise passes them on to
 * BenchmarkDotNet as they are.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Quadrine.Benchmarks;
using Quadrine.Benchmarks.Generator;

switch (args)
{
    case ["banks"]:
        BankTimes.Report();
        return;
    case ["classic"]:
        HeaviestClear.Report();
        return;
    case ["lobby"]:
        LobbyFrames.Report();
        return;
    case ["collection"]:
        CollectionMemory.Report();
        return;
    case ["puzzle"]:
        PuzzleDrops.Report();
        return;
    // A count that is no whole number above 0 fails the guard, so the arguments reach the switcher
    // below. Special shapes need their flag to be the sole argument after the count; anything else
    // there leaves them off.
    case ["games", var configFile, var count, .. var flags] when int.TryParse(count, out var games) && games > 0:
        GameLengths.Report(configFile, games, withSpecialShapes: flags is ["--special-shapes"]);
        return;
}

// In this process, because a generated project would have neither the built content nor the shared build settings.
var config = DefaultConfig.Instance.AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length > 0 ? args : ["--filter", "*"], config);
