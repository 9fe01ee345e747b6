using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Quadrine.Playtest;
using SkiaSharp;
using static Quadrine.Benchmarks.Timings;

namespace Quadrine.Benchmarks;

/// <summary>
/// The heaviest moment of a classic game: the last shape of a bank clears six lines at once, which empties the board, in a streak, and a
/// new bank is dealt. Each frame from the drop until the effects are over is updated and then drawn on a 540×960 CPU surface.
/// </summary>
static class HeaviestClear
{
    const int Width = ReturningPlayer.Width;
    const int Height = ReturningPlayer.Height;
    const int Drops = 21;
    const int LinesAtOnce = 6;
    const int RestingFrames = 10 * Frames.PerSecond;

    /// <summary>Long enough for the board's picture, the praise, the flying points and the new bank.</summary>
    const int FramesAfter = 4 * Frames.PerSecond;

    public static void Report()
    {
        using var surface = ReturningPlayer.StartInLobby("classic");
        Driver.TapWhenReady("PlayClassic");
        Driver.UntilBank();
        var resting = AllocatedAtRest(surface);

        List<Sample> updates = [], draws = [], dropUpdates = [], dropDraws = [];
        var drops = 0;
        while (drops < Drops)
        {
            Driver.UntilBank();
            var shapes = Driver.Bank!.RemainingShapes.OrderBy(shape => shape.Rows + shape.Cols).ToList();
            foreach (var shape in shapes.SkipLast(1)) ClearRows(shape);

            var last = shapes[^1];
            if (last.Rows + last.Cols < LinesAtOnce)
            {
                ClearRows(last);
                continue;
            }

            EmptyBoardWith(last);
            Input.QueuePointerUp(Input.PointerPosition);
            Input.QueuePointerLeave();
            for (var frame = 0; frame < FramesAfter; frame++)
            {
                var (update, draw) = ReturningPlayer.Frame(surface);

                // The first drop is left out, for the compiler to finish its work.
                if (drops == 0) continue;
                updates.Add(update);
                draws.Add(draw);
                if (frame != 0) continue;
                dropUpdates.Add(update);
                dropDraws.Add(draw);
            }

            if (!last.isPlacedOnBoard) throw new InvalidOperationException("The board refused the six-line shape.");
            drops++;
        }

        App.Close();
        Console.WriteLine($"// a resting board allocates {resting.Update:0} bytes a frame on the main thread as it updates and {resting.Draw:0} as it draws, over {RestingFrames} frames");
        Console.WriteLine($"// {Drops - 1} drops of six lines and {FramesAfter} frames after each, at {Width}×{Height} on the CPU");
        Header("frame");
        Print("update, the frame of the drop", dropUpdates);
        Print("update, every frame", updates);
        Print("draw, the frame of the drop", dropDraws);
        Print("draw, every frame", draws);
    }

    /// <summary>What the main thread allocates in a frame, in its update and in its drawing, while the board waits for the player.</summary>
    static (double Update, double Draw) AllocatedAtRest(SKSurface surface)
    {
        Frames.Wait(3);
        var (update, draw) = (0L, 0L);
        for (var frame = -Frames.PerSecond; frame < RestingFrames; frame++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            Loop.Step(1.0 / Frames.PerSecond);
            var updated = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Draw(surface.Canvas, Width, Height);
            if (frame < 0) continue;
            update += updated - start;
            draw += GC.GetAllocatedBytesForCurrentThread() - updated;
        }

        return (update / (double)RestingFrames, draw / (double)RestingFrames);
    }

    /// <summary>Fills every row that the shape touches but for its own blocks, leaving one block below, and places it.</summary>
    static void ClearRows(DraggableShapeCtrl shape)
    {
        var cells = new int[GameStates.ConstantTotalSlots];
        for (var row = 0; row < shape.Rows; row++)
            for (var col = 0; col < GameStates.Cols; col++)
                cells[row * GameStates.Cols + col] = col < shape.Cols && shape.Data[row * shape.Cols + col] > 0 ? 0 : 1;

        cells[^1] = 1;
        Driver.Board!.SetGridData(cells);
        if (!Driver.Place(shape.ShapeIdx, 0, 0)) throw new InvalidOperationException("The board refused a shape.");
    }

    /// <summary>
    /// Fills the shape's rows and enough of its columns for six lines, but for its own blocks, and carries it to the top-left corner.
    /// Every block then lies on a line that it completes, so the board is left empty.
    /// </summary>
    static void EmptyBoardWith(DraggableShapeCtrl shape)
    {
        var columns = LinesAtOnce - shape.Rows;
        var cells = new int[GameStates.ConstantTotalSlots];
        for (var row = 0; row < GameStates.Rows; row++)
            for (var col = 0; col < GameStates.Cols; col++)
            {
                var own = row < shape.Rows && col < shape.Cols && shape.Data[row * shape.Cols + col] > 0;
                cells[row * GameStates.Cols + col] = !own && (row < shape.Rows || col < columns) ? 1 : 0;
            }

        Driver.Board!.SetGridData(cells);
        Driver.Carry(shape.ShapeIdx, 0, 0);
    }
}
