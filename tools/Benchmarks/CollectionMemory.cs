using System.Diagnostics;
using Ironfern.DataModels;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.TutorialModule.States;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Quadrine.Playtest;

namespace Quadrine.Benchmarks;

/// <summary>
/// What the collection adds to the process when every puzzle is finished: from the lobby, to the collection with every tile and grand
/// prize shown, and back. Every frame is drawn as in the window, the lobby's before it is measured too. Memory is counted after a full
/// collection, on the managed heap and in all that the system gives the process.
/// </summary>
static class CollectionMemory
{
    public static void Report()
    {
        var folder = Directory.CreateTempSubdirectory("quadrine-collection-").FullName;
        Frames.Begin(1, DateTime.UtcNow);
        Worker.Lockstep = false;
        App.Open(folder);
        WinEverything();
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(new Options());
        Driver.UntilButton("Collection");
        Drawn(Frames.PerSecond);
        var lobby = Measure();

        Driver.Tap("Collection");
        Driver.UntilScene(Ironfern.Scenes.Collection.CollectionScreen.SceneName);
        Frames.Wait(3);
        ScrollThrough();
        var collection = Measure();

        Driver.Press(Key.Escape);
        Driver.UntilButton("Collection");
        Drawn(Frames.PerSecond);
        var back = Measure();
        var tiles = Stage.FindAll<Node>(includeInactive: true).Count;
        App.Close();

        Console.WriteLine($"// {tiles} nodes in the lobby again");
        Console.WriteLine("| | managed heap | process (resident) |\n|---|---|---|");
        Console.WriteLine($"| the lobby | {lobby.Managed} MB | {lobby.Resident} MB |");
        Console.WriteLine($"| the whole collection on show | {collection.Managed} MB | {collection.Resident} MB |");
        Console.WriteLine($"| the lobby again | {back.Managed} MB | {back.Resident} MB |");
        Console.WriteLine($"| the collection adds | {collection.Managed - lobby.Managed} MB | {collection.Resident - lobby.Resident} MB |");
    }

    /// <summary>Every piece of every puzzle and grand prize, each puzzle finished and seen.</summary>
    static void WinEverything()
    {
        var puzzles = JObject.Parse(Resources.Text("OfflineData/IQPuzzle")!)["puzzleConfigDataModel"]!;
        var progression = new IQPuzzleProgressionDataModel
        {
            initialAssetsDownloaded = true,
            puzzleUnlockValue = 1000,
            ftueProgression = new() { featureRevealed = true, firstChestOpened = true, collectionOpenedFirstTime = true, puzzleOpenedFirstTime = true },
            puzzleProgressions =
            [
                .. from puzzle in puzzles["puzzles"]!.Concat(puzzles["grandPrizePuzzles"]!)
                   select new PuzzleProgressionDataModel
                   {
                       PuzzleID = (string)puzzle["id"]!,
                       PiecesUnlocked = [.. puzzle["pieces"]!.Select(piece => (string)piece["id"]!)],
                       Complete = true,
                       SeenBefore = true,
                       SeenSinceAllPiecesReceived = true,
                   },
            ],
        };
        var data = Directory.CreateDirectory(Path.Combine(App.DataFolder, IQPuzzleConstants.DataDirectoryPath)).FullName;
        File.WriteAllText(Path.Combine(data, IQPuzzleConstants.ProgressionFileName), JsonConvert.SerializeObject(progression));
    }

    /// <summary>Down the grid of tiles and back, so that each is drawn.</summary>
    static void ScrollThrough()
    {
        var view = Stage.ActiveScene.Root.FindAll<ScrollView>().MaxBy(it => it.Node.WorldRect.Height)!;
        foreach (var position in new[] { 0f, 1f })
        {
            for (var step = 0; step <= 10; step++)
            {
                view.VerticalPosition = position == 0 ? 1 - step / 10f : step / 10f;
                Drawn(1);
            }
        }

        Drawn(2 * Frames.PerSecond);
    }

    /// <summary>Frames updated and drawn, as the window draws them, so that each figure holds what its screen needs to be seen.</summary>
    static void Drawn(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Frames.Step();
            Renderer.Capture().Destroy();
        }
    }

    static (long Managed, long Resident) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true) >> 20, process.WorkingSet64 >> 20);
    }
}
