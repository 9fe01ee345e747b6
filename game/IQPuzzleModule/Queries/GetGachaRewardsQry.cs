/*
 * Writes a chest's contents into the results object it is given, clearing both piece lists first
 * so that an early return leaves them null. While the unlock value is 0, a configured forced
 * result can replace the draw. Otherwise each draw rolls a rarity, falls back to another if that
 * one has no candidates, and picks a piece by weight. The guaranteed and advert draws share one
 * list of drawn ids, which keeps a piece from being offered twice in the same chest.
 */
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Fills an earned chest with pieces that the player lacks, and with the extras that adverts can add.</summary>
public static class GetGachaRewardsQry
{
    /// <summary>
    /// Counts passes of the loop, not pieces, so passes that add nothing still bring it to an end.
    /// </summary>
    const int MaxDraws = 101;

    public static void Execute(IQPuzzleGachaResultsDataModel gachaResults)
    {
        (gachaResults.piecesAwarded, gachaResults.rewardedVideoPieces) = (null, null);
        if (GetIQPuzzleGachaConfigQry.Execute() is not { } config) return;

        if (GetFtueConfigQry.Execute() is { enabled: true, ftueFirstGachaForcedResults: { } forced } && GetPuzzleUnlockValueQry.Execute() == 0)
        {
            gachaResults.gachaRarity = forced.gachaRarity;
            // Both lists are copied, so later changes to the results do not reach the config's own
            // arrays.
            gachaResults.piecesAwarded = forced.piecesAwarded?.ToArray();
            gachaResults.rewardedVideoPieces = forced.rewardedVideoPieces?
                .Select(extra => new RewardedVideoPieceContainer { piece = extra.piece, rewarded = extra.rewarded }).ToArray();
            return;
        }

        if (GetGachaDataModelFromRarityQry.Execute(gachaResults.gachaRarity) is not { } chest) return;

        List<string> drawn = [];
        gachaResults.piecesAwarded = Draw(chest.rewardAmount, chest.pieceProbabilities, drawn);
        // With a threshold of 3, totals of 0 to 2 keep the guaranteed pieces and leave the extras
        // null.
        if (IQPuzzleProgressionState.TotalGachaReceived < config.chestsBeforeRvEnabled) return;
        if (chest.rewardedVideoConfig is not { enabled: true } extras) return;

        var extraPieces = Draw(extras.rewardedVideoAvailablePieces, extras.rewardedVideoPieceProbabilities, drawn);
        gachaResults.rewardedVideoPieces = Array.ConvertAll(extraPieces, id => new RewardedVideoPieceContainer { piece = id });
    }

    /// <summary>A rarity that still has a piece to give, or empty text.</summary>
    public static string GetPuzzleRarityToReward(RarityProbabilityContainer[] rarityProbabilities, ICollection<string> puzzlePiecesRewarded)
    {
        if (rarityProbabilities is []) return "";

        var start = RollPuzzleRarity(rarityProbabilities);
        // A common start moves on to rare and then legendary; empty text means that no rarity in
        // that order has a candidate.
        var rarity = start;
        while (rarity != "" && Candidates(rarity, puzzlePiecesRewarded) is []) rarity = GetFallbackGachaPieceRewardRarityQry.Execute(start, rarity);
        return rarity;
    }

    /// <summary>
    /// With weights 0.7, 0.2 and 0.1, a roll of 0.75 gives the second entry. If the weights never
    /// reach the roll, Max turns -1 into the first entry, so the array must not be empty.
    /// </summary>
    public static string RollPuzzleRarity(RarityProbabilityContainer[] rarityProbabilities) =>
        rarityProbabilities[Math.Max(IndexReaching(Rng.Value, rarityProbabilities.Select(it => it.probability)), 0)].puzzleRarity;

    /// <summary>
    /// The roll is scaled to the sum, so the weights need not add up to 1. An empty list gives
    /// null.
    /// </summary>
    public static IQPuzzlePieceDataModel? GetPieceFromPieceProbabilities(IReadOnlyList<GachaPieceProbabilityContainer> pieces)
    {
        var weights = pieces.Select(it => it.Probability).ToList();
        return IndexReaching(Rng.Range(0, weights.Sum()), weights) is >= 0 and var index ? pieces[index].Piece : null;
    }

    /// <summary>Adds the new pieces to <paramref name="drawn"/> and answers them. It draws at least once.</summary>
    static string[] Draw(int amount, RarityProbabilityContainer[] probabilities, List<string> drawn)
    {
        var before = drawn.Count;
        for (var draws = 0; draws < MaxDraws && (draws == 0 || drawn.Count - before < amount); draws++)
        {
            // Has to come before the roll, because the candidates are read from the puzzles
            // available at that moment, and pieces drawn for this chest already count as taken.
            UnlockNextPuzzleTierIfSoftLockedCmd.Execute(drawn);
            if (GetPuzzleRarityToReward(probabilities, drawn) is not { Length: > 0 } rarity) break;
            if (GetPieceFromPieceProbabilities(Candidates(rarity, drawn)) is { } piece) drawn.Add(piece.Id);
        }

        // Leaves out the ids that an earlier call put in the shared list.
        return [.. drawn.Skip(before)];
    }

    static List<GachaPieceProbabilityContainer> Candidates(string rarity, ICollection<string> excluded) =>
        GetLockedPiecesWithProbabilitiesFromPuzzlesQry.Execute(GetAvailablePuzzlesForRarityQry.Execute(rarity), excluded);

    /// <summary>Where the running sum first reaches the roll; -1 when it never does.</summary>
    static int IndexReaching(float roll, IEnumerable<float> weights)
    {
        var sum = 0f;
        foreach (var (index, weight) in weights.Index())
            if ((sum += weight) >= roll) return index;
        return -1;
    }
}
