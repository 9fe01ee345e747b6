namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The grand prizes; null while the collection is off.</summary>
public static class GetAllGrandPrizePuzzlesQry
{
    public static IQPuzzleDataModel[]? Execute(bool sorted = false) =>
        GetAllPuzzlesQry.InOrder(GetIQPuzzlePuzzleConfigQry.Execute()?.GrandPrizePuzzles, sorted);
}
