using Ironfern.IQPuzzleModule.Constants;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The neighbouring rarity of chests, in a cycle.</summary>
public static class GetNextGachaRarityQry
{
    public static string Execute(string? rarity, bool decreasingRarity) => Rarities.Next(Rarities.OfChests, rarity, decreasingRarity);
}
