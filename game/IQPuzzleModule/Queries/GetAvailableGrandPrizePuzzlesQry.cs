namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The grand prizes shown so far: the completed ones, and the first that is not.</summary>
public static class GetAvailableGrandPrizePuzzlesQry
{
    public static IQPuzzleDataModel[]? Execute()
    {
        var prizes = GetAllGrandPrizePuzzlesQry.Execute(sorted: true)?.Where(it => GetPuzzleProgressionQry.Execute(it.Id) is not null).ToArray();
        return GetCurrentGrandPrizeQry.Execute() is { } current ? prizes?[..(Array.IndexOf(prizes, current) + 1)] : prizes;
    }
}
