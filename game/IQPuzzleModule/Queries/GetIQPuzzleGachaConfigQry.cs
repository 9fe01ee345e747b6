namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The chests, also while the collection is off.</summary>
public static class GetIQPuzzleGachaConfigQry
{
    public static IQPuzzleGachaConfigDataModel? Execute() => GetIQPuzzleConfigQry.Execute()?.GachaConfigDataModel;
}
