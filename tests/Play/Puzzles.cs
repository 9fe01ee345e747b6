using Ironfern.DataModels;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Constants;
using Newtonsoft.Json;

namespace Quadrine.Tests.Play;

/// <summary>The ways into the picture puzzle that tests share. They play the strawberry, the first puzzle of the collection.</summary>
static class Puzzles
{
    public static readonly string[] Strawberry = [.. Enumerable.Range(1, 6).Select(i => $"strawberry-0{i}")];

    /// <summary>For a player who has opened a chest: the collection shows in the lobby, and these pieces of the strawberry are won.</summary>
    public static void WinPieces(params string[] pieces)
    {
        var progression = new IQPuzzleProgressionDataModel
        {
            initialAssetsDownloaded = true,
            puzzleUnlockValue = 1,
            puzzleProgressions = [new() { PuzzleID = "strawberry", PiecesUnlocked = [.. pieces], SeenBefore = true }],
            ftueProgression = new() { featureRevealed = true, firstChestOpened = true, collectionOpenedFirstTime = true, puzzleOpenedFirstTime = true },
        };
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, IQPuzzleConstants.DataDirectoryPath)).FullName;
        File.WriteAllText(Path.Combine(folder, IQPuzzleConstants.ProgressionFileName), JsonConvert.SerializeObject(progression));
    }

    /// <summary>For tests of other things: the collection's first-time steps count as seen, so that none of them covers the lobby.</summary>
    public static void KnowTheCollection()
    {
        var ftue = IQPuzzleProgressionState.Ftue;
        (ftue.collectionOpenedFirstTime, ftue.puzzleOpenedFirstTime, ftue.piecePlacedFirstTime, ftue.collectionExitedFirstTime) = (true, true, true, true);
        IQPuzzleProgressionState.Save();
    }

    /// <summary>Starts the program and opens the strawberry from the collection.</summary>
    public static void Open()
    {
        Rounds.Launch();
        Driver.TapWhenReady("Collection");
        OpenAgain();
    }

    /// <summary>From the collection, to which closing the puzzle returns.</summary>
    public static void OpenAgain()
    {
        Driver.TapWhenReady("Puzzle-strawberry");
        Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIShow);
        Driver.UntilPuzzlePieces();
        Frames.Wait(0.5);
    }

    public static PuzzlePiecePlacementStates[] Placements =>
        [.. Strawberry.Select(id => Driver.PuzzlePiece(id).PieceProgressDTO!.puzzlePiecePlacementState)];

    public static float DistanceFromSpot(string pieceId, int right = 0) =>
        Vector2.Distance(Driver.PuzzlePiece(pieceId).GetRectTransform().Position, Driver.SpotOf(Driver.PuzzlePiece(pieceId), right));

    public static PuzzleGridCellStates CellState(int cell) => Driver.PuzzleBoard!.Cells[cell].GetCellState();
}
