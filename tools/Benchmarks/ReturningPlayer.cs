using Ironfern.TutorialModule.States;
using Quadrine.Composition;
using Quadrine.Playtest;
using SkiaSharp;
using static Quadrine.Benchmarks.Timings;

namespace Quadrine.Benchmarks;

/// <summary>The game as a player past the tutorial starts it, with a 540×960 CPU surface to draw its frames on.</summary>
static class ReturningPlayer
{
    public const int Width = Screen.Width / 2;
    public const int Height = Screen.Height / 2;

    /// <summary>Starts the game on an empty data folder of its own and waits in the lobby.</summary>
    public static SKSurface StartInLobby(string name)
    {
        var surface = SKSurface.Create(Skia.Format(Width, Height));
        Start(name);
        Driver.UntilButton("PlayClassic");
        return surface;
    }

    /// <summary>Starts the game on a data folder of its own, which <paramref name="prepare"/> may fill first.</summary>
    public static void Start(string name, Action<string>? prepare = null)
    {
        var folder = Directory.CreateTempSubdirectory($"quadrine-{name}-").FullName;
        prepare?.Invoke(folder);
        Frames.Begin(1, DateTime.UtcNow);

        // As in the window: the main thread never waits for a worker.
        Worker.Lockstep = false;
        App.Open(folder);
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(new Options());
    }

    /// <summary>One frame, updated and then drawn, each timed.</summary>
    public static (Sample Update, Sample Draw) Frame(SKSurface surface) =>
        (Timed(() => Loop.Step(1.0 / Frames.PerSecond)), Timed(() => Renderer.Draw(surface.Canvas, Width, Height)));
}
