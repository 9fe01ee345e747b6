using Ironfern.AppModule.Queries;
using Ironfern.Game.Controllers;
using Ironfern.PuzzleGameModule.Controllers;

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

    /// <summary>Where the tour goes from the lobby, in turn.</summary>
    static readonly string[] Outings = ["PlayJourney", "PlayClassic", "PlayJourney", "Collection", "ContinueClassic", "Awards", "Settings"];

    /// <summary>
    /// Plays for so many steps: a step is one round played by the bot, or one button pressed. Every third offer of a revive is taken,
    /// and every other of extra pieces; most adverts are watched to their end. The collection's puzzles are laid with the pieces
    /// that are there. Answers the rounds played.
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
            else if (buttons.FirstOrDefault(name => name.StartsWith("Puzzle-", StringComparison.Ordinal)) is { } puzzle && chance.Next(3) > 0) Tap(puzzle);
            else if (buttons.Contains("ReviewSubmit") && chance.Next(2) == 0) Rate(chance.Next(1, 6));
            else if (buttons.Contains("CloseSettings") && SettingsToTry.Where(buttons.Contains).ToList() is { Count: > 0 } switches && chance.Next(3) > 0)
                Tap(switches[chance.Next(switches.Count)]);
            else Press(Key.Escape);
        }

        return rounds;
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
    /// Lays each loose piece: most in their spots, one in four at random one cell off, so that a piece that bounced back this time
    /// fits on a later visit and a puzzle with all its pieces gets finished; then leaves the puzzle.
    /// </summary>
    static void LayPuzzle(PuzzleGameGridCtrl board, List<string> buttons, Random chance)
    {
        UntilPuzzlePieces();
        var loose = board.Pieces.OfType<PuzzlePieceDraggableCtrl>().Where(piece => piece.Node.Parent?.Name == "Slot").ToList();
        foreach (var piece in loose)
        {
            if (PuzzleBoard is null || piece.PieceProgressDTO is not { } progress) break;
            FitPiece(progress.pieceId!, right: chance.Next(4) == 0 ? 1 : 0);
        }

        Frames.Step(120);
        if (Sight.CanTap("TapToContinue")) Tap("TapToContinue");
        else if (buttons.Contains("PuzzleClose")) Tap("PuzzleClose");
        else Press(Key.Escape);
    }
}
