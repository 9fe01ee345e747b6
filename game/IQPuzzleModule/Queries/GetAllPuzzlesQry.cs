namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The regular puzzles; null while the collection is off.</summary>
public static class GetAllPuzzlesQry
{
    public static IQPuzzleDataModel[]? Execute(bool sorted = false) => InOrder(GetIQPuzzlePuzzleConfigQry.Execute()?.Puzzles, sorted);

    internal static IQPuzzleDataModel[]? InOrder(IQPuzzleDataModel[]? puzzles, bool sorted) =>
        sorted ? puzzles?.OrderBy(puzzle => puzzle.CollectionSortOrder).ToArray() : puzzles;
}
