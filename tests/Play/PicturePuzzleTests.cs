using Ironfern.DataModels;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.Controllers;
using Newtonsoft.Json;
using Placement = Ironfern.DataModels.PuzzlePiecePlacementStates;

namespace Quadrine.Tests.Play;

public class PicturePuzzleTests
{
    static readonly string[] Strawberry = [.. Enumerable.Range(1, 6).Select(i => $"strawberry-0{i}")];

    /// <summary>A player who has opened a chest: the collection shows in the lobby, and these pieces of the strawberry are won.</summary>
    static void WinPieces(params string[] pieces)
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

    static void OpenCollection()
    {
        Rounds.Launch();
        Driver.TapWhenReady("Collection");
        Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIShow);
        Driver.UntilPuzzlePieces();
        Frames.Wait(0.5);
    }

    static Dictionary<string, Placement> Placements => Strawberry.ToDictionary(id => id, id => Driver.PuzzlePiece(id).PieceProgressDTO!.puzzlePiecePlacementState);

    static float DistanceFromSpot(string pieceId, int right = 0) =>
        Vector2.Distance(Driver.PuzzlePiece(pieceId).GetRectTransform().Position, Driver.SpotOf(Driver.PuzzlePiece(pieceId), right));

    [Fact]
    public void A_half_done_puzzle_comes_back_as_it_was_and_its_last_piece_reveals_the_picture()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            WinPieces(Strawberry[..5]);
            OpenCollection();
            Assert.False(Driver.PuzzlePiece("strawberry-06").Node.ActiveInHierarchy);

            Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece("strawberry-01"));

            // Over the first piece, which lies in its spot: it goes home.
            Assert.Equal(Placement.InBank, Driver.FitPiece("strawberry-02", right: 1));

            // Over free cells of other pieces: it stays, loose and aligned to the cells.
            Assert.Equal(Placement.OnBoard, Driver.FitPiece("strawberry-05", right: 1));
            Assert.True(DistanceFromSpot("strawberry-05", right: 1) < 1);
            Frames.Wait(0.5);
            Installation.Kill();
        });

        installation.Launch(() =>
        {
            WinPieces(Strawberry);
            OpenCollection();
            Assert.Equal(
                [Placement.OnBoardAndCorrectSpot, Placement.InBank, Placement.InBank, Placement.InBank, Placement.OnBoard, Placement.InBank],
                Placements.Values);
            Assert.True(DistanceFromSpot("strawberry-01") < 1 && DistanceFromSpot("strawberry-05", right: 1) < 1);

            // Its spot covers the loose piece, which is sent home.
            Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece("strawberry-06"));
            Assert.Equal(Placement.InBank, Placements["strawberry-05"]);

            foreach (var piece in Strawberry[1..5]) Assert.Equal(Placement.OnBoardAndCorrectSpot, Driver.FitPiece(piece));

            Assert.True(GetPuzzleProgressionQry.Execute("strawberry")!.Complete);
            Driver.UntilButton("TapToContinue");
            Assert.Contains("Sweet Strawberry", Sight.Texts);
            Driver.Tap("TapToContinue");
            Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIHide);
            Driver.UntilButton("Collection");
        });
    }
}
