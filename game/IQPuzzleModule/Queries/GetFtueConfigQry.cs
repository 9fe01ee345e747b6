namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The settings of the first-time flows, also while the collection is off.</summary>
public static class GetFtueConfigQry
{
    public static IQPuzzleFtueConfigDataModel? Execute() => GetIQPuzzleConfigQry.Execute()?.ftueConfigDataModel;
}
