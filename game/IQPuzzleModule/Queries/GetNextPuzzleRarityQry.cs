using Ironfern.IQPuzzleModule.Constants;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The neighbouring rarity of regular puzzles, in a cycle.</summary>
public static class GetNextPuzzleRarityQry
{
    public static string Execute(string? rarity, bool decreasingRarity) => Rarities.Next(Rarities.OfPuzzles, rarity, decreasingRarity);
}
