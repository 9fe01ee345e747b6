namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The regular puzzles whose pieces can be won; null while the collection is off.</summary>
public static class GetAvailablePuzzlesQry
{
    public static IQPuzzleDataModel[]? Execute(bool sorted = false) =>
        GetAllPuzzlesQry.Execute(sorted)?.Where(puzzle => !IsPuzzleLockedQry.Execute(puzzle)).ToArray();
}
