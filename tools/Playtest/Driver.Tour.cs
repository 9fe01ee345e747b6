using Ironfern.AppModule.Queries;
using Ironfern.AppModule.States;
using Ironfern.DataModels;
using Ironfern.Game.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.PuzzleGameModule.States;
using Ironfern.Scenes.Lobby;
using Ironfern.UiModule.States;

namespace Quadrine.Playtest;

// A long, sensible visit of everything a player can reach.
public static partial class Driver
{
    /// <summary>
    /// What the tour presses when it sees it, first things first: popups, then the way on after a round. A button that is alone within
    /// reach is pressed too, since a first-time highlight lets only that one through.
    /// </summary>
    static readonly string[] GoingOn =
    [
        "VideoGotIt", "Agree", "AcceptAll", "DialogYes", "Done", "Confirm", "ReviewClose", "TapToContinue", "OpenChest", "CollectPieces",
        "StartJourney", "PlayJourneyPopup", "CloseJourneyPopup", "NextLevel", "Continue", "PlayAgain",
    ];

    /// <summary>
    /// What the tour tries on the settings screen, one at a time, before it leaves. Quit only asks: the tour answers no.
    /// </summary>
    static readonly string[] SettingsToTry = ["Music", "Sound", "Voice", "Vibration", "Help", "Review", "Privacy", "Terms", "Version", "Quit"];

    /// <summary>The collection's tile of a puzzle is named this and the puzzle's id.</summary>
    const string PuzzleTilePrefix = "Puzzle-";

    /// <summary>Where the tour goes from the lobby, in turn.</summary>
    static readonly string[] Outings = ["PlayJourney", "PlayClassic", "PlayJourney", "Collection", "ContinueClassic", "Awards", "Settings"];

    /// <summary>What the tour presses on its way back to the lobby, besides the keys: the ways home, and what stands in front of them.</summary>
    static readonly string[] GoingHome = ["Home", "DialogNo", "VideoGotIt", "ReviewClose", "TapToContinue", "OpenChest", "CollectPieces", "CloseJourneyPopup", "Done"];

    /// <summary>
    /// Plays for so many steps: a step is one round played by the bot, or one button pressed. Every third offer of a revive is taken,
    /// and every other of extra pieces; most adverts are watched to their end. In the collection a puzzle that has all its pieces is
    /// opened first, and finished; the others are laid with the pieces that are there. Ends back in the lobby, and fails when it
    /// cannot get there. Answers the rounds played.
    /// </summary>
    public static int Tour(int steps, int seed)
    {
        var chance = new Random(seed);
        var (rounds, offers, outing) = (0, 0, 0);
        for (var step = 0; step < steps; step++)
        {
            Frames.Step(30);
            if (Bank is not null && GetAppStateQry.Execute() == DraggableShapeCtrl.GameAppState && PuzzleBoard is null)
            {
                Autoplay(400);
                rounds++;
                continue;
            }

            var buttons = Sight.Buttons;
            Log.Info($"Tour step {step}: {GetAppStateQry.Execute()}, {string.Join(" ", buttons)}");
            if (buttons.Contains("CloseAdvert")) WatchAdvert(closeEarly: chance.Next(4) == 0);
            else if (PuzzleBoard is { } board) LayPuzzle(board, buttons, chance);
            else if (buttons.Contains("Deny")) Tap("Deny");
            else if (buttons.Contains("Revive") && offers++ % 3 == 0) Tap("Revive");
            else if (buttons.Contains("ExtraPieces") && chance.Next(2) == 0) Tap("ExtraPieces");
            else if (GoingOn.FirstOrDefault(buttons.Contains) is { } next) Tap(next);
            else if (buttons is [var only] && only != "NextChest") Tap(only);
            else if (buttons.Contains("PlayClassic")) Tap(Outings[outing++ % Outings.Length] is var place && buttons.Contains(place) ? place : "PlayClassic");
            else if (PuzzleTiles(buttons).FirstOrDefault(IsFinishable) is { } finishable) Tap(finishable);
            else if (FinishableTileOutOfSight() is { } tile) ScrollTowards(tile);
            else if (PuzzleTiles(buttons) is { Count: > 0 } tiles && chance.Next(3) > 0) Tap(tiles[chance.Next(tiles.Count)]);
            else if (buttons.Contains("ReviewSubmit") && chance.Next(2) == 0) Rate(chance.Next(1, 6));
            else if (buttons.Contains("CloseSettings") && SettingsToTry.Where(buttons.Contains).ToList() is { Count: > 0 } switches && chance.Next(3) > 0)
                Tap(switches[chance.Next(switches.Count)]);
            else Press(Key.Escape);
        }

        ReturnToLobby();
        return rounds;
    }

    /// <summary>As a player finds the way home from wherever the tour stopped: through the ways home, Escape, and a wait for adverts.</summary>
    public static void ReturnToLobby()
    {
        const int Tries = 40;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            Frames.Step(30);
            var buttons = Sight.Buttons;

            // The first visit's hand on the collection button leaves that button alone to tap: the lobby, all the same.
            if (Stage.ActiveScene.Name == LobbyScene.Name && (Sight.CanTap("PlayClassic") || buttons is ["Collection"])) return;

            if (buttons.Contains("CloseAdvert")) WatchAdvert(closeEarly: false);
            else if (GoingHome.FirstOrDefault(buttons.Contains) is { } next) Tap(next);
            else if (!InputBlockerState.HardwareInputBlocked) Press(Key.Escape);
        }

        throw new PlaytestException(
            $"The lobby could not be reached in {Tries} tries; the tour is in {Stage.ActiveScene.Name}, {GetAppStateQry.Execute()}, with {string.Join(" ", Sight.Buttons)}.");
    }

    static List<string> PuzzleTiles(List<string> buttons) => [.. buttons.Where(name => name.StartsWith(PuzzleTilePrefix, StringComparison.Ordinal))];

    /// <summary>In the collection, the tile of a puzzle that could be finished and that its list has scrolled out of sight.</summary>
    static Button? FinishableTileOutOfSight()
    {
        if (!Sight.CanTap("CollectionClose")) return null;

        return Stage.FindAll<Button>().FirstOrDefault(tile =>
            tile.Name.StartsWith(PuzzleTilePrefix, StringComparison.Ordinal) && IsFinishable(tile.Name) && !Sight.CanTap(tile.Name)
            && tile.FindAbove<ScrollView>() is not null);
    }

    /// <summary>Drags the list that holds the tile by half its height, the way towards the tile.</summary>
    static void ScrollTowards(Button tile)
    {
        var view = tile.FindAbove<ScrollView>()!.WorldRect;
        var along = new Vector2(0, tile.WorldRect.Center.Y < view.Center.Y ? view.Height / 2 : -view.Height / 2);
        Drag(view.Center - along / 2, view.Center + along / 2);
    }

    /// <summary>The tile of a puzzle that is not done yet and has all its pieces.</summary>
    static bool IsFinishable(string tile) => CanBeFinished(tile[PuzzleTilePrefix.Length..]);

    static bool CanBeFinished(string puzzleId)
    {
        if (GetPuzzleProgressionQry.Execute(puzzleId) is not { Complete: false } || GetPuzzleQry.Execute(puzzleId) is not { Pieces.Length: > 0 } puzzle) return false;

        return (GetUnlockedPiecesForPuzzleQry.Execute(puzzleId)?.Length ?? 0) >= puzzle.Pieces.Length;
    }

    /// <summary>Lets the advert run to its end, or closes it at once.</summary>
    static void WatchAdvert(bool closeEarly)
    {
        if (closeEarly) Tap("CloseAdvert");
        else Frames.Until(() => !Sight.CanTap("CloseAdvert"), what: "the end of the advert");
    }

    static void Rate(int stars)
    {
        Tap($"Star{stars}");
        Frames.Step(30);
        if (Sight.CanTap("ReviewSubmit")) Tap("ReviewSubmit");
    }

    /// <summary>
    /// A finished puzzle is looked at and left. One with all its pieces is finished: every piece goes to its spot, the picture is
    /// revealed, and the collection takes the player back; none of it may log an error. Of the others each piece in the bank is laid,
    /// most in their spots, one in four at random one cell off, so that a piece that bounced back this time fits on a later visit;
    /// then the puzzle is left.
    /// </summary>
    static void LayPuzzle(PuzzleGameGridCtrl board, List<string> buttons, Random chance)
    {
        if (PuzzleGameState.IsPuzzleCompleted())
        {
            Frames.Step(60);
            LeavePuzzle(buttons);
            return;
        }

        UntilPuzzlePieces();
        if (PuzzleGameState.GetConfig() is { } puzzle && CanBeFinished(puzzle.Id))
        {
            FinishPuzzle(board, puzzle.Id);
            return;
        }

        var loose = board.Pieces.OfType<PuzzlePieceDraggableCtrl>().Where(piece => piece.Node.Parent?.Name == "Slot").ToList();
        foreach (var piece in loose)
        {
            if (PuzzleBoard is null || piece.PieceProgressDTO is not { } progress) break;
            FitPiece(progress.pieceId!, right: chance.Next(4) == 0 ? 1 : 0);
        }

        Frames.Step(120);
        LeavePuzzle(buttons);
    }

    static void LeavePuzzle(List<string> buttons)
    {
        if (Sight.CanTap("TapToContinue")) Tap("TapToContinue");
        else if (buttons.Contains("PuzzleClose")) Tap("PuzzleClose");
        else Press(Key.Escape);
    }

    /// <summary>
    /// Puts every piece in its spot, those on the board but out of place too. A spot that a loose piece covers sends that piece back
    /// to the bank, so a second round lays it.
    /// </summary>
    static void FinishPuzzle(PuzzleGameGridCtrl board, string puzzleId)
    {
        var errors = Errors.Count;
        for (var round = 0; round < 3 && !PuzzleGameState.IsPuzzleCompleted(); round++)
        {
            foreach (var piece in board.Pieces.OfType<PuzzlePieceDraggableCtrl>().ToList())
            {
                if (PuzzleGameState.IsPuzzleCompleted()) break;
                if (piece.PieceProgressDTO is not { puzzlePiecePlacementState: not PuzzlePiecePlacementStates.OnBoardAndCorrectSpot } progress) continue;

                FitPiece(progress.pieceId!);
            }
        }

        if (!PuzzleGameState.IsPuzzleCompleted())
        {
            var laid = board.Pieces.Count(piece => piece?.PieceProgressDTO?.puzzlePiecePlacementState == PuzzlePiecePlacementStates.OnBoardAndCorrectSpot);
            throw new PlaytestException($"The puzzle {puzzleId} could not be finished: {laid} of its {board.Pieces.Count} pieces lie in their spots.");
        }

        UntilButton("TapToContinue");
        Tap("TapToContinue");
        Frames.Until(
            () => AppState.GetState(PuzzleGameConstants.PuzzleGameUIContent) == PuzzleGameConstants.PuzzleGameUIHide && !InputBlockerState.TouchInputBlocked,
            what: $"the collection after the puzzle {puzzleId}");
        if (Errors.Count > errors) throw new PlaytestException($"Finishing the puzzle {puzzleId} logged: {string.Join(" | ", Errors.Skip(errors))}");

        Log.Info($"Tour: the puzzle {puzzleId} is finished");
    }
}
