using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.PuzzleGameModule.Constants;
using static Quadrine.Tests.Play.Puzzles;

namespace Quadrine.Tests.Play;

public class CollectionTests
{
    static PuzzleCollectionInstanceCtrl Tile(string id) =>
        Stage.FindAll<PuzzleCollectionInstanceCtrl>(includeInactive: true).Single(tile => tile.Puzzle?.Id == id);

    [FreshFact]
    public void A_puzzle_finished_from_its_tile_is_revealed_on_the_tile_when_the_player_comes_back()
    {
        WinPieces(Strawberry);
        Rounds.Launch();
        Driver.UntilButton("Collection");
        Assert.True(Sight.Shows(Stage.Find<IQPuzzleCollectionNotificationCtrl>()!.notificationObject!));

        Driver.Tap("Collection");
        Driver.TapWhenReady("Puzzle-strawberry");
        Driver.UntilPuzzlePieces();
        Frames.Wait(0.5);
        foreach (var piece in Strawberry) Driver.FitPiece(piece);
        Driver.TapWhenReady("TapToContinue");
        Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIHide);

        var strawberry = Tile("strawberry");
        Frames.Until(() => strawberry.puzzleCompletePreview!.ActiveInHierarchy, what: "the finished strawberry on its tile");
        Assert.False(strawberry.puzzleProgressPreview!.ActiveInHierarchy);
        Assert.Equal("6/6", strawberry.progressText!.Text);

        Driver.Press(Key.Escape);
        Driver.UntilState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIHide);
        Driver.UntilButton("Collection");
    }
}
