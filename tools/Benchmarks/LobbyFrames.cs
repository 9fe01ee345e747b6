using Ironfern.LobbyModule.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Playtest;
using SkiaSharp;
using static Quadrine.Benchmarks.Timings;

namespace Quadrine.Benchmarks;

/// <summary>
/// The lobby of a returning player: how long its scene takes to build, with the frames in which its pages arrive, and what a frame
/// costs while the carousel of pages is dragged and glides, updated and then drawn on a 540×960 CPU surface.
/// </summary>
static class LobbyFrames
{
    const int Width = ReturningPlayer.Width;
    const int Height = ReturningPlayer.Height;
    const int Builds = 11;
    const int Scrolls = 11;
    const int DragFrames = 20;

    /// <summary>About the width of a page.</summary>
    const float PageWidth = 800;

    /// <summary>Long enough for the pages to be filled in, and for a fling to come to rest.</summary>
    const int FramesAfter = 2 * Frames.PerSecond;

    public static void Report()
    {
        using var surface = ReturningPlayer.StartInLobby("lobby");
        Frames.Wait(3);

        List<Sample> loads = [], settling = [], updates = [], draws = [];
        for (var build = 0; build < Builds; build++)
        {
            var load = Timed(() => Stage.LoadNow(Ironfern.Scenes.Lobby.LobbyScene.Name));
            var after = Enumerable.Range(0, FramesAfter).Select(_ => Timed(() => Loop.Step(1.0 / Frames.PerSecond))).ToList();

            // The first build is left out, for the compiler to finish its work.
            if (build == 0) continue;
            loads.Add(load);
            settling.Add(after.MaxBy(it => it.Cpu));
        }

        var nodes = Stage.FindAll<Node>(includeInactive: true).Count;
        var pages = Stage.FindAll<EndlessScrollGridItemCtrl>().Count;
        var carousel = Stage.Find<ObservableScrollRect>()!.Node;
        for (var scroll = 0; scroll < Scrolls; scroll++)
        {
            // Back and forth by a page, as a thumb does.
            var middle = carousel.WorldRect.Center;
            var step = new Vector2((scroll % 2 == 0 ? -1 : 1) * PageWidth / DragFrames, 0);
            List<Action> input = [() => Input.QueuePointerDown(middle)];
            input.AddRange(Enumerable.Range(1, DragFrames).Select<int, Action>(i => () => Input.QueuePointerMove(middle + step * i)));
            input.Add(() => Input.QueuePointerUp(middle + step * DragFrames));
            for (var frame = 0; frame < input.Count + FramesAfter; frame++)
            {
                if (frame < input.Count) input[frame]();
                var (update, draw) = ReturningPlayer.Frame(surface);
                if (scroll == 0) continue;
                updates.Add(update);
                draws.Add(draw);
            }
        }

        App.Close();
        Console.WriteLine($"// {nodes} nodes, {pages} pages; {Builds - 1} builds, {Scrolls - 1} drags of a page and {FramesAfter} frames after each");
        Header("work");
        Print("loading the lobby's scene", loads);
        Print($"the longest of the {FramesAfter} frames after it", settling);
        Print("update while it scrolls", updates);
        Print($"draw while it scrolls, {Width}×{Height} on the CPU", draws);
    }
}
