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
    /// <summary>The first is left out, for the compiler. Sixty more allocate some 40 MB, so that the runtime collects in several.</summary>
    const int Drops = 61;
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
        var waiting = GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[1].SizeAfterBytes;

        List<Sample> updates = [], draws = [], dropUpdates = [], dropDraws = [], calmUpdates = [], collectingUpdates = [];
        List<long> dropAllocations = [];
        List<string> collections = [];
        var (updatesAllocated, drawsAllocated) = (0L, 0L);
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
                var (collected, allocated) = (GC.CollectionCount(0), GC.GetAllocatedBytesForCurrentThread());
                var update = Timed(() => Loop.Step(1.0 / Frames.PerSecond));
                var (updated, collectedInUpdate) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0) != collected);
                var draw = Timed(() => Renderer.Draw(surface.Canvas, Width, Height));

                // The first drop is left out, for the compiler to finish its work.
                if (drops == 0) continue;
                updates.Add(update);
                draws.Add(draw);
                (collectedInUpdate ? collectingUpdates : calmUpdates).Add(update);
                (updatesAllocated, drawsAllocated) = (updatesAllocated + updated - allocated, drawsAllocated + GC.GetAllocatedBytesForCurrentThread() - updated);
                if (GC.CollectionCount(0) != collected) collections.Add(Describe(GC.GetGCMemoryInfo(), frame, collectedInUpdate ? update : draw));
                if (frame != 0) continue;
                dropUpdates.Add(update);
                dropDraws.Add(draw);
                dropAllocations.Add(updated - allocated);
            }

            if (!last.isPlacedOnBoard) throw new InvalidOperationException("The board refused the six-line shape.");
            drops++;
        }

        App.Close();
        dropAllocations.Sort();
        Console.WriteLine($"// a resting board allocates {resting.Update:0} bytes a frame on the main thread as it updates and {resting.Draw:0} as it draws, over {RestingFrames} frames");
        Console.WriteLine($"// {Drops - 1} drops of six lines and {FramesAfter} frames after each, at {Width}×{Height} on the CPU");
        Console.WriteLine($"// the update of a drop's frame allocates {dropAllocations[0] / 1024.0:0} to {dropAllocations[^1] / 1024.0:0} KB on the main thread, {dropAllocations[dropAllocations.Count / 2] / 1024.0:0} KB at the median");
        Console.WriteLine($"// all {updates.Count} frames allocate {updatesAllocated / 1048576.0:0.0} MB on the main thread as they update and {drawsAllocated / 1048576.0:0.0} MB as they draw");
        Console.WriteLine($"// before the first of them, {waiting / 1024} KB that survived a collection of the youngest generation waited in the next one");
        Console.WriteLine($"// the runtime collected in {collections.Count} of them:");
        foreach (var collection in collections) Console.WriteLine($"//   {collection}");
        Header("frame");
        Print("update, the frame of the drop", dropUpdates);
        Print("update, every frame", updates);
        Print("update, every frame without a collection", calmUpdates);
        Print("update, every frame with a collection in it", collectingUpdates);
        Print("draw, the frame of the drop", dropDraws);
        Print("draw, every frame", draws);
    }

    /// <summary>
    /// The runtime's last collection, which came in the update or the drawing of this frame. What it keeps is what lived in the
    /// generations that it collected, and it moves on what lived in the next generation but one into the oldest.
    /// </summary>
    static string Describe(GCMemoryInfo collection, int frame, Sample work)
    {
        var (youngest, next, oldest) = (collection.GenerationInfo[0], collection.GenerationInfo[1], collection.GenerationInfo[2]);
        return $"generation {collection.Generation}, frame {frame} after a drop, {collection.PauseDurations[0].TotalMilliseconds:0.0} ms of pause " +
            $"in {work.Cpu:0.0} ms of work, {collection.PromotedBytes / 1024} KB kept; generation 0 {youngest.SizeBeforeBytes / 1024} → " +
            $"{youngest.SizeAfterBytes / 1024} KB, 1 {next.SizeBeforeBytes / 1024} → {next.SizeAfterBytes / 1024} KB, " +
            $"2 {oldest.SizeBeforeBytes / 1024} → {oldest.SizeAfterBytes / 1024} KB";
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
