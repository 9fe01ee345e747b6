using static Ironfern.IQPuzzleModule.Constants.IQPuzzleConstants;

namespace Ironfern.IQPuzzleModule.Constants;

/// <summary>The rarities of chests and of regular puzzles, from the most to the least frequent.</summary>
public static class Rarities
{
    public static readonly string[] OfChests = [GachaBronze, GachaSilver, GachaGold, GachaPlatinum];
    public static readonly string[] OfPuzzles = [PuzzleCommon, PuzzleRare, PuzzleLegendary];

    /// <summary>Wraps round at both ends; empty for a text that is not in the cycle.</summary>
    public static string Next(string[] cycle, string? rarity, bool decreasing) =>
        Array.IndexOf(cycle, rarity) is >= 0 and var index ? cycle[(index + (decreasing ? cycle.Length - 1 : 1)) % cycle.Length] : "";
}
