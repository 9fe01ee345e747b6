using Quadrine.Playtest;
using static Quadrine.Benchmarks.Timings;

namespace Quadrine.Benchmarks;

/// <summary>
/// What a drop in the picture puzzle costs the main thread: the frame of the drop, which applies the rules, and the next one, which
/// writes the placement file and starts the progress picture, and the worst of those that follow, one of which shows that picture. The game runs in a data folder of its own, with the first puzzle's pieces won.
/// </summary>
static class PuzzleDrops
{
    const int Rounds = 20;

    /// <summary>The progress picture is made by a worker, and put on show in one of these.</summary>
    const int LaterFrames = 20;
    const string Progression = """
        {"puzzleProgressions":[{"PuzzleID":"strawberry","PiecesUnlocked":["strawberry-01","strawberry-02","strawberry-03","strawberry-04","strawberry-05","strawberry-06"]}],
         "ftueProgression":{"featureRevealed":true,"firstChestOpened":true,"collectionOpenedFirstTime":true,"puzzleOpenedFirstTime":true},
         "initialAssetsDownloaded":true,"puzzleUnlockValue":1}
        """;

    static readonly string[] Pieces = ["strawberry-01", "strawberry-02", "strawberry-03", "strawberry-04", "strawberry-05"];

    public static void Report()
    {
        ReturningPlayer.Start("puzzle", folder =>
        {
            Directory.CreateDirectory(Path.Combine(folder, "iq-puzzle"));
            File.WriteAllText(Path.Combine(folder, "iq-puzzle", "iq-puzzle-progression.json"), Progression);
        });
        Driver.TapWhenReady("Collection");
        Driver.TapWhenReady("Puzzle-strawberry");
        Driver.UntilPuzzlePieces();
        Frames.Wait(1);

        List<Sample> drops = [], saves = [], later = [];
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var piece in Pieces)
            {
                var node = Driver.PuzzlePiece(piece).GetRectTransform();
                var from = node.Position;
                Driver.Hold(from);
                Driver.MoveTo(Driver.SpotOf(Driver.PuzzlePiece(piece)) - (node.Position - from));
                drops.Add(Timed(Driver.Release));
                saves.Add(Timed(() => Frames.Step()));
                later.Add(Enumerable.Range(0, LaterFrames).Select(_ => Timed(() => Frames.Step())).MaxBy(it => it.Cpu));
            }

            Driver.Tap("PuzzleReset");
            Frames.Wait(0.5);
        }

        App.Close();
        Timings.Header("frame");
        Print("of the drop", drops);
        Print("after it", saves);
        Print($"worst of the {LaterFrames} next", later);
    }

    /// <summary>The first round is left out, for the compiler to finish its work.</summary>
    static void Print(string what, List<Sample> times) => Timings.Print(what, times.Skip(Pieces.Length));
}
