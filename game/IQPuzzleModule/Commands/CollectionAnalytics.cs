/*
 * Builds and sends the events for a chest opened, a puzzle opened and a puzzle completed. The two
 * puzzle events start from the fields that Describe fills in, and all three leave through Send.
 * The counts are read from the player's progress at the time of the call, so progress has to be
 * updated first for an event to include it.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.SagaModule.States;
using Zandrel;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>The collection's three analytics events.</summary>
public static class CollectionAnalytics
{
    public static void ChestOpened(IQPuzzleGachaResultsDataModel chest)
    {
        var (pieces, extras) = (chest.piecesAwarded ?? [], chest.EarnedExtras().ToArray());
        // The rarity goes out one higher than the query gives it, so 0 is sent as 1.
        var payload = new Dictionary<string, object?>
        {
            ["currentLevel"] = SagaState.GetLevelIdx(),
            ["rarity"] = GetGachaRarityAsIntQry.Execute(chest.gachaRarity) + 1,
            ["pieces"] = pieces.Length,
            ["extraPieces"] = extras.Length,
        };
        // Awarded and extra pieces are counted together, each under the rarity of the puzzle it
        // belongs to; an id with no puzzle adds to no rarity.
        foreach (var rarity in Rarities.OfPuzzles)
            payload[$"{rarity}Pieces"] = pieces.Concat(extras).Count(id => GetPuzzleFromPieceQry.Execute(id)?.Rarity == rarity);
        // Counts the finished puzzles of the whole collection, not just those this chest finished.
        foreach (var rarity in Rarities.OfPuzzles)
            payload[$"{rarity}PuzzlesCompleted"] = CountWithEveryPiece(GetAvailablePuzzlesForRarityQry.Execute(rarity));

        Send(AnalyticEvents.ItemTransaction, "end_game_chest_collection", payload, chest.gachaSource.ToString());
    }

    public static void PuzzleOpened(IQPuzzleDataModel puzzle)
    {
        var payload = Describe(puzzle);
        // A puzzle without a progress entry is reported with 0 pieces.
        payload["piecesUnlocked"] = GetPuzzleProgressionQry.Execute(puzzle.Id)?.PiecesUnlocked.Count ?? 0;
        payload["totalPieces"] = puzzle.Pieces.Length;
        Send(AnalyticEvents.ScreenShown, "iq_puzzle", payload);
    }

    public static void PuzzleCompleted(IQPuzzleDataModel puzzle)
    {
        var payload = Describe(puzzle);
        payload["totalPieces"] = puzzle.Pieces.Length;
        payload["grandPuzzlePieces"] = puzzle.CompletionRewardAmount;
        payload["currentLevel"] = SagaState.GetLevelIdx();
        payload["grandPuzzlesCompleted"] = CountWithEveryPiece(GetAllGrandPrizePuzzlesQry.Execute());
        Send(AnalyticEvents.ItemTransaction, "iq_puzzle_reward", payload);
    }

    static Dictionary<string, object?> Describe(IQPuzzleDataModel puzzle)
    {
        Dictionary<string, object?> payload = [];
        // The name is left out when the title has no translation, rather than sent empty.
        if (Translations.Find(puzzle.titleLocalizationKey) is { Length: > 0 } title) payload["name"] = title;
        payload["id"] = puzzle.Id;
        payload["rarity"] = puzzle.Rarity;
        return payload;
    }

    /// <summary>
    /// A puzzle counts when its list of locked pieces is there and empty; a null array of puzzles
    /// gives 0.
    /// </summary>
    static int CountWithEveryPiece(IQPuzzleDataModel[]? puzzles) => puzzles.Present().Count(it => GetLockedPiecesForPuzzleQry.Execute(it) is []);

    static void Send(string name, string screenName, Dictionary<string, object?> payload, string? gameType = null) =>
        SDK.Analytics.LogEvent(new Event { Name = name, GameType = gameType, ScreenName = screenName, Payload = payload });
}
