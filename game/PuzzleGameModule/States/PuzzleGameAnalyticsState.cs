/*
 * Tallies one visit to a puzzle in static fields and reports it as a single analytics event.
 * StartPuzzle zeroes the counts and stamps the time, the increments add to them during play, and
 * FinishPuzzle joins them with the puzzle's stored unlocks and progression. Sending leaves the
 * counts standing, so StartPuzzle has to run before the next visit or that visit adds to this one.
 */
using Ironfern.IQPuzzleModule.Queries;
using Zandrel;

namespace Ironfern.PuzzleGameModule.States;

/// <summary>What one visit to a puzzle counts, from its showing to its closing, for the event that sums it up.</summary>
public static class PuzzleGameAnalyticsState
{
    public static int correctPlacements;
    public static int incorrectPlacements;
    public static DateTime timeStarted;

    public static void Clear()
    {
        (correctPlacements, incorrectPlacements) = (0, 0);
        timeStarted = Clock.UtcNow;
    }

    public static void StartPuzzle() => Clear();

    public static void IncrementCorrectPlacements() => correctPlacements++;

    public static void IncrementIncorrectPlacements() => incorrectPlacements++;

    public static void FinishPuzzle(IQPuzzleDataModel? puzzle)
    {
        // Without a puzzle there is nothing to report, so the tally is dropped and no event goes
        // out.
        if (puzzle is null)
        {
            Clear();
            return;
        }

        Dictionary<string, object?> payload = [];
        // The name key is absent, not blank, when no translated title is found.
        if (Translations.Find(puzzle.titleLocalizationKey) is { Length: > 0 } title) payload["name"] = title;
        payload["id"] = puzzle.Id;
        payload["rarity"] = puzzle.Rarity;
        payload["piecesUnlocked"] = GetUnlockedPiecesForPuzzleQry.Execute(puzzle.Id)?.Length ?? 0;
        payload["totalPieces"] = puzzle.Pieces.Length;
        payload["correctPlacements"] = correctPlacements;
        payload["incorrectPlacements"] = incorrectPlacements;
        payload["isCompleted"] = GetPuzzleProgressionQry.Execute(puzzle.Id)?.Complete ?? false;
        payload["gameLength"] = (Clock.UtcNow - timeStarted).TotalSeconds;
        SDK.Analytics.LogEvent(new Event
        {
            Name = AnalyticEvents.ScreenInteraction,
            ScreenName = "iq_puzzle",
            ArgumentValue = "close",
            Payload = payload,
        });
    }
}
