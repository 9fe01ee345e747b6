using Ironfern.IQPuzzleModule.Constants;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The rank of a chest's rarity, from bronze 0 to platinum 3; -1 for any other text.</summary>
public static class GetGachaRarityAsIntQry
{
    public static int Execute(string? rarity) => Array.IndexOf(Rarities.OfChests, rarity);
}
