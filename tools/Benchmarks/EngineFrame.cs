/*
 * Measures the update and the drawing of a crowded stage apart from each other, in time and in
 * allocated memory. Fill loads the stage once before the measuring, and each benchmark then
 * repeats its half of a frame.
 */
using BenchmarkDotNet.Attributes;
using Quadrine.Playtest;
using SkiaSharp;

namespace Quadrine.Benchmarks;

/// <summary>What a steady frame of a <see cref="BusyStage"/> costs.</summary>
[MemoryDiagnoser]
public class EngineFrame
{
    const int Width = Screen.Width / 2;
    const int Height = Screen.Height / 2;

    readonly SKSurface surface = SKSurface.Create(Skia.Format(Width, Height));

    [GlobalSetup]
    public void Fill()
    {
        Log.Written += Console.Error.WriteLine;
        Stage.Register(nameof(BusyStage), BusyStage.Build);
        Stage.LoadNow(nameof(BusyStage));
        // Lets the particles build up, so that measuring starts on a full stage.
        Frames.Wait(2);
        Console.WriteLine($"// {Stage.FindAll<Node>().Count} nodes, {Stage.Find<Particles>()!.LiveCount} particles");
    }

    [Benchmark]
    public void Update() => Loop.Step(1.0 / Frames.PerSecond);

    /// <summary>
    /// No update runs between the draws, so the same picture is drawn each time.
    /// </summary>
    [Benchmark]
    public void DrawOnCpu() => Renderer.Draw(surface.Canvas, Width, Height);
}
