namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The regular puzzles that wait for more chests; null while the collection is off.</summary>
public static class GetAllLockedPuzzlesQry
{
    public static IQPuzzleDataModel[]? Execute(bool sorted = false) =>
        GetAllPuzzlesQry.Execute(sorted)?.Where(puzzle => IsPuzzleLockedQry.Execute(puzzle)).ToArray();
}
