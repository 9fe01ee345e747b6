namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The grand prize that is being collected; null when all are complete.</summary>
public static class GetCurrentGrandPrizeQry
{
    public static IQPuzzleDataModel? Execute() =>
        GetAllGrandPrizePuzzlesQry.Execute(sorted: true)?.FirstOrDefault(it => GetPuzzleProgressionQry.Execute(it.Id) is { Complete: false });
}
