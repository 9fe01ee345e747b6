namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The regular puzzle or grand prize with that id.</summary>
public static class GetPuzzleQry
{
    public static IQPuzzleDataModel? Execute(string? puzzleID) =>
        GetAllPuzzlesQry.Execute()?.Concat(GetAllGrandPrizePuzzlesQry.Execute() ?? []).FirstOrDefault(puzzle => puzzle.Id == puzzleID);
}
