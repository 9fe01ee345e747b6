using static Ironfern.IQPuzzleModule.Constants.IQPuzzleConstants;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The next rarity to try when the drawn one has no piece left; empty after the last.</summary>
public static class GetFallbackGachaPieceRewardRarityQry
{
    public static string Execute(string startingRarity, string currentRarity)
    {
        string[] order = startingRarity switch
        {
            PuzzleCommon => [PuzzleCommon, PuzzleRare, PuzzleLegendary],
            PuzzleRare => [PuzzleRare, PuzzleCommon, PuzzleLegendary],
            PuzzleLegendary => [PuzzleLegendary, PuzzleRare, PuzzleCommon],
            _ => [],
        };
        return order.SkipWhile(rarity => rarity != currentRarity).Skip(1).FirstOrDefault("");
    }
}
