namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The available puzzles of one rarity; null while the collection is off.</summary>
public static class GetAvailablePuzzlesForRarityQry
{
    public static IQPuzzleDataModel[]? Execute(string puzzleRarity) =>
        GetAvailablePuzzlesQry.Execute()?.Where(puzzle => puzzle.Rarity == puzzleRarity).ToArray();
}
