using SkiaSharp;
using System.Diagnostics;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PuzzleGameModule.Queries;
using static Quadrine.Tests.Play.Puzzles;

namespace Quadrine.Tests.Play;

/// <summary>A server may list hundreds of puzzles, each picture in a bundle of its own, and the player scrolls through them all.</summary>
public class LargeCollectionTests
{
    const int Listed = 300;

    /// <summary>
    /// An open collection holds the pictures of the tiles in or near its view only: were every unlocked tile to hold its bundle, the
    /// cache would fill with bundles in use, refuse the rest and fetch them again and again, and the tiles past it would spin for ever.
    /// </summary>
    [FreshFact(Timeout = 170_000)]
    public void Scrolling_a_collection_of_hundreds_keeps_only_the_pictures_near_the_view_and_fetches_nothing_that_is_cached()
    {
        var (server, tiles, grid) = OpenTheCollection();
        var mostLoaded = 0;
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Frames.Step(1);
                mostLoaded = Math.Max(mostLoaded, AssetBundle.Loaded.Count(bundle => bundle.Name.StartsWith(ManyPuzzles.Prefix)));
            }
        }

        Watch(120);
        for (var position = 1f; position > 0; position -= 0.02f)
        {
            grid.VerticalPosition = position;
            Watch(6);
        }

        grid.VerticalPosition = 0.5f;
        Watch(60);
        var inView = tiles.Where(tile => !tile.IsLocked && grid.WorldRect.Contains(tile.Node.WorldRect.Center)).ToList();
        Frames.Until(() => inView.All(tile => tile.puzzleVisualContainer!.Active), atMost: 10, what: "the pictures of the tiles in view");

        // The idle ones that wait loaded, and the tiles within half a view of the grid's edges or a whole view as they leave.
        var bound = Ironfern.VisualDataModule.States.VisualDataAssetBundleState.MostIdleBundles + 3 * 10;
        Assert.True(mostLoaded <= bound, $"{mostLoaded} of the {Listed} puzzles' bundles were loaded at once, more than {bound}.");
        Assert.Empty(server.FetchedWhileCached);
        Assert.True(inView.Count >= 6, $"Only {inView.Count} tiles were in view.");
    }

    /// <summary>A fling carries the view past a hundred tiles in half a second: only the tiles where it stops fetch their pictures.</summary>
    [FreshFact(Timeout = 170_000)]
    public void A_fling_through_the_collection_fetches_the_pictures_only_where_it_stops()
    {
        var (server, _, grid) = OpenTheCollection();
        Frames.Wait(3);

        var before = server.Downloads;
        for (var frame = 1; frame <= 30; frame++)
        {
            grid.VerticalPosition = 1 - frame / 30f;
            Frames.Step(1);
        }

        Frames.Wait(5);
        var fetched = server.Downloads - before;
        Assert.True(fetched <= 3 * 10, $"A fling fetched {fetched} puzzles' pictures.");
    }

    /// <summary>
    /// The most pixels that one step of decoding may decode: a band of a million, and the rows that the last few kilobytes read of a
    /// PNG bring, hundreds of them for pictures that pack as well as these. A whole picture is sixteen million.
    /// </summary>
    const long MostDecodedAtOnce = 4 << 20;

    /// <summary>The most bytes of pixels that one shrinking of a picture may hold: a band of a million pixels and the smaller picture. A whole picture is 64 MB.</summary>
    const long MostHeldByAShrink = 12 << 20;

    /// <summary>
    /// Thirty puzzles whose pictures are as large as a picture may be (4096², some 100 ms to decode each). Each is cut into its pieces
    /// as its bundle arrives, while the collection is open and one of them opens: the process must stay below 400 MB (a copy of each
    /// piece's part of the picture took it to 730, and each picture decoded whole to cut its pieces to 510; shrunk as it is decoded,
    /// some 260), and no frame, the worker's jobs included, may wait on the decoding of a whole
    /// picture, which made frames of 95 to 280 ms: no step of decoding may decode more than a band of rows, nor may more than one
    /// picture shrink for the tiles at once.
    /// </summary>
    [FreshFact(Timeout = 170_000)]
    public void Puzzles_whose_pictures_are_as_large_as_a_picture_may_be_are_cut_and_open_smoothly()
    {
        const int Bundles = 30;
        var server = new ManyPuzzles(Bundles, side: 4096);
        Assert.True(server.BundleOf(server.Names[0]).Length < HttpRequest.LargestBundle, "The bundle is past the download bound.");
        WinPieces();
        Rounds.Launch();
        Frames.Until(() => server.Served.Count == Bundles, atMost: 120, what: "every bundle fetched");

        var puzzles = server.Names.Select((_, i) => GetPuzzleQry.Execute($"bulk-{i}")!).ToList();
        bool Cut(int i) => HasCreatedAllPiecesForPuzzleQry.Execute(puzzles[i]);
        Assert.False(Cut(Bundles - 1), "The last puzzle was cut before the collection opened.");
        Driver.Tap("Collection");
        Frames.Until(() => Sight.CanTap("Puzzle-bulk-0"), atMost: 30, what: "the open collection");
        Driver.Tap("Puzzle-bulk-0");
        Frames.Until(() => Driver.PuzzleBoard is { Pieces.Count: > 0 }, atMost: 30, what: "the pieces of the open puzzle");
        Frames.Until(() => Enumerable.Range(0, Bundles).All(Cut), atMost: 120, what: "every puzzle cut into its pieces");

        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        Assert.True(peak < 400L << 20, $"The process held {peak >> 20} MB at its peak.");
        AssertNoPictureWasDecodedWhole();
    }

    /// <summary>
    /// The same thirty puzzles, their collection drawn and scrolled: each tile in view decodes its picture and shrinks it to the tile's
    /// size, which took the process to 855 MB and more when they were decoded side by side while the frame waited. Each is decoded off
    /// the main thread a band of rows a job, one picture at a time, and shows when it is done; the process must stay below 600 MB. One
    /// decode of a whole picture on the main thread takes 80 to 125 ms, and a screen of them side by side far more.
    /// </summary>
    [FreshFact(Timeout = 170_000)]
    public void A_collection_of_puzzles_whose_pictures_are_as_large_as_a_picture_may_be_is_drawn_and_scrolled_smoothly()
    {
        const int Bundles = 30;
        var server = new ManyPuzzles(Bundles, side: 4096);
        WinPieces();
        Rounds.Launch();
        Frames.Until(() => server.Served.Count == Bundles, atMost: 120, what: "every bundle fetched");
        // Drawn as a window draws its frames; the first drawing of all sets the renderer up, which is no part of the collection's cost.
        using var window = new SKBitmap(Screen.Width / 2, Screen.Height / 2);
        using var canvas = new SKCanvas(window);
        Renderer.Draw(canvas, window.Width, window.Height);
        Driver.TapWhenReady("Collection");
        var tiles = Stage.Find<IQPuzzleCollectionScreenCtrl>()!.puzzleInstances;
        var grid = tiles[0].Node.Parent!.FindAbove<ScrollView>()!;

        void Drawn()
        {
            Frames.Step();
            Renderer.Draw(canvas, window.Width, window.Height);
        }

        var inView = new List<PuzzleCollectionInstanceCtrl>();
        bool InViewShown()
        {
            inView = tiles.Where(tile => !tile.IsLocked && grid.WorldRect.Contains(tile.Node.WorldRect.Center)).ToList();
            return inView.All(tile => tile.puzzleVisualContainer!.Active) && inView.SelectMany(tile => tile.puzzleMaskImages).All(mask => mask.Sprite is not { Texture: { IsWaitingToDecode: true } or { IsDecodingAhead: true } });
        }

        foreach (var position in new[] { 1f, 0.5f, 1f })
        {
            grid.VerticalPosition = position;
            for (var frames = 0; frames < 10 || !InViewShown(); frames++)
            {
                if (frames > 30 * Frames.PerSecond) throw new PlaytestException($"The tiles in view at {position} did not show their pictures.");
                Drawn();
            }

            Assert.True(inView.Count >= 6, $"Only {inView.Count} tiles were in view at {position}.");
        }

        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        Assert.True(peak < 400L << 20, $"The process held {peak >> 20} MB at its peak.");
        AssertNoPictureWasDecodedWhole();
    }

    /// <summary>What bounds the time that any frame or job waits on these pictures, however busy the machine is.</summary>
    static void AssertNoPictureWasDecodedWhole()
    {
        Assert.True(PixelBuffer.MostDecodedAtOnce <= MostDecodedAtOnce,
            $"A step of decoding decoded {PixelBuffer.MostDecodedAtOnce} pixels at once, where a step may decode {MostDecodedAtOnce} and a picture has {4096 * 4096}.");
        Assert.True(Texture.MostShrinkingAtOnce <= 1, $"{Texture.MostShrinkingAtOnce} pictures were shrinking for the tiles at once.");
        Assert.True(PixelBuffer.MostHeldByAShrink <= MostHeldByAShrink,
            $"A shrinking held {PixelBuffer.MostHeldByAShrink >> 10} KB of pixels at once, where it may hold {MostHeldByAShrink >> 10} KB and a whole picture is {4096 * 4096 * 4 >> 10} KB.");
    }

    /// <summary>For a player with the collection, once the server's every bundle has been fetched.</summary>
    static (ManyPuzzles Server, List<PuzzleCollectionInstanceCtrl> Tiles, ScrollView Grid) OpenTheCollection()
    {
        var server = new ManyPuzzles(Listed);
        WinPieces();
        Rounds.Launch();
        Frames.Until(() => server.Served.Count == Listed, atMost: 120, what: "every listed bundle fetched");
        Driver.TapWhenReady("Collection");
        var tiles = Stage.Find<IQPuzzleCollectionScreenCtrl>()!.puzzleInstances;
        return (server, tiles, tiles[0].Node.Parent!.FindAbove<ScrollView>()!);
    }
}
