/*
 * Plays the puzzle collection through its own screens, from the lobby's button to a tile and on to
 * the puzzle's board. Each test wins strawberry pieces before it launches or opens the game, then
 * taps and waits its way forward, and checks the controllers on the stage or the progression
 * state. Together they follow a finished puzzle's reveal on its tile, a picture that fails and
 * comes on reopening, and the hand that demonstrates the first placement.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.UiModule.States;
using static Quadrine.Tests.Play.Puzzles;

namespace Quadrine.Tests.Play;

public class CollectionTests
{
    /// <summary>
    /// Single throws when no tile or more than one has the id. A tile without a puzzle compares
    /// null with the id and is passed over.
    /// </summary>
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
        // Listens from before the tap that leaves the puzzle, so the sounds of the reveal that
        // follows fall within its hearing.
        var ear = new Ear();
        Driver.TapWhenReady("TapToContinue");
        Driver.UntilState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIHide);

        var strawberry = Tile("strawberry");
        // Once the progress preview goes, the complete one must already stand at full alpha, for
        // no wait separates this from the assertions below.
        Frames.Until(() => !strawberry.puzzleProgressPreview!.Active, what: "the finished strawberry on its tile");
        Assert.True(strawberry.puzzleCompletePreview!.ActiveInHierarchy);
        Assert.Equal(1, strawberry.puzzleCompletePreview.Alpha);
        Assert.Equal("6/6", strawberry.progressText!.Text);

        // Its grand-prize pieces soar from the tile and land on the grand prize.
        Frames.Wait(3);
        Assert.Superset(new HashSet<string> { "grand-piece-fly", "grand-piece-land" }, ear.Take().ToHashSet());

        Driver.Press(Key.Escape);
        Driver.UntilState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIHide);
        Driver.UntilButton("Collection");
    }
}

public class CollectionPictureTests
{
    /// <summary>A picture that the server could not hand over for a while comes when the player closes the collection and opens it again.</summary>
    [FreshFact]
    public void A_tile_whose_bundle_failed_shows_its_picture_when_the_collection_is_opened_again()
    {
        Fresh.ExpectError("Failed to load asset bundle data");
        WinPieces(Strawberry[0]);
        var failing = true;
        // The lambda reads the captured flag at each request, so clearing it later heals the
        // server without a new handler. Only a path ending in this bundle's name gets the 503;
        // other answers pass through.
        Backend.Server.Spoil = (request, answer, _) => Task.FromResult(failing && request.RequestUri!.AbsolutePath.EndsWith("/puzzle-strawberry")
            ? new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable) : answer);
        Rounds.Launch();
        Driver.TapWhenReady("Collection");
        // This one tile object is kept across the closing and reopening, and the last assertions
        // look at it again.
        var strawberry = Stage.FindAll<PuzzleCollectionInstanceCtrl>(includeInactive: true).Single(tile => tile.Puzzle?.Id == "strawberry");
        Frames.Wait(3);
        Assert.True(strawberry.loadingContainer!.ActiveInHierarchy, "A picture that may yet come was shown as missing.");

        // Cleared before the collection closes, so that a request made on reopening already
        // succeeds.
        failing = false;
        Driver.Press(Key.Escape);
        Driver.UntilState(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIHide);
        Driver.TapWhenReady("Collection");

        Frames.Until(() => !strawberry.loadingContainer.Active, what: "the strawberry's picture");
        Assert.All(strawberry.puzzleMaskImages, mask => Assert.NotNull(mask.Sprite));
    }
}

public class PuzzleHandDemoTests
{
    /// <summary>
    /// Looked up afresh at each use, so it is read only once a puzzle is open.
    /// </summary>
    static PuzzleGameFtueCtrl Demo => Stage.Find<PuzzleGameFtueCtrl>()!;

    [FreshFact]
    public void The_repeating_demo_ends_for_good_when_the_player_picks_up_any_piece()
    {
        WinPieces(Strawberry);
        Open();
        Frames.Wait(1.5);
        Assert.True(Demo.ftueCanvasGroup!.ActiveInHierarchy);

        // The assertions follow with no wait: by the time this piece is fitted, the hand must be
        // gone and the placement recorded.
        Driver.FitPiece("strawberry-03");

        Assert.False(Demo.ftueCanvasGroup.ActiveInHierarchy);
        Assert.True(IQPuzzleProgressionState.Ftue.piecePlacedFirstTime);
    }

    [FreshFact]
    public void Cycling_away_from_the_demo_takes_its_hand_along_and_coming_back_shows_it_once()
    {
        WinPieces(Strawberry);
        Open();
        Frames.Wait(1.5);
        Assert.True(Demo.ftueCanvasGroup!.ActiveInHierarchy);

        Driver.TapWhenReady("PuzzleNext");
        Driver.UntilPuzzlePieces();
        // Gives a demo left running time to show its hand again. Leaving the puzzle must not count
        // as placing a piece, so the flag stays false.
        Frames.Wait(4);
        Assert.False(Demo.ftueCanvasGroup.ActiveInHierarchy);
        Assert.False(IQPuzzleProgressionState.Ftue.piecePlacedFirstTime);

        Driver.TapWhenReady("PuzzlePrevious");
        Driver.UntilPuzzlePieces();
        Frames.Until(() => Demo.ftueCanvasGroup.ActiveInHierarchy, what: "the demo on the strawberry again");
        Driver.FitPiece("strawberry-03");

        // A long wait after the placement, to catch a hand that would come round once more.
        Frames.Wait(6);
        Assert.False(Demo.ftueCanvasGroup.ActiveInHierarchy);
        Assert.True(IQPuzzleProgressionState.Ftue.piecePlacedFirstTime);
    }

    [FreshFact]
    public void The_single_demo_holds_input_while_it_places_the_piece_itself()
    {
        WinPieces(Strawberry);
        Rounds.Launch();
        // Changed after the launch, when the settings can be queried, and before the puzzle opens
        // and its demo begins.
        var movement = GetFtueConfigQry.Execute()!.puzzleFtueHandMovement!;
        (movement.ftueRepeatsUntilInput, movement.ftuePicksUpPiece) = (false, true);
        Driver.TapWhenReady("Collection");
        Driver.TapWhenReady("Puzzle-strawberry");
        // Seeing the block first gives the later check its meaning: input was held and then
        // released, not merely never held.
        Frames.Until(() => InputBlockerState.HardwareInputBlocked, what: "the demo holding input");

        Frames.Until(() => IQPuzzleProgressionState.Ftue.piecePlacedFirstTime, what: "the demo's end");

        Assert.False(InputBlockerState.HardwareInputBlocked);
        // The test fits no piece itself, so a correct placement here is the demo's work.
        Assert.Equal(Ironfern.DataModels.PuzzlePiecePlacementStates.OnBoardAndCorrectSpot, Placements[0]);
    }
}
