using Ironfern.IQPuzzleModule.Constants;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The rank of a puzzle's rarity, from common 0 to grand prize 3; -1 for any other text.</summary>
public static class GetPuzzleRarityAsIntQry
{
    public static int Execute(string? rarity) =>
        rarity == IQPuzzleConstants.PuzzleGrandPrize ? Rarities.OfPuzzles.Length : Array.IndexOf(Rarities.OfPuzzles, rarity);
}
