using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The collection's config, switched on or not.</summary>
public static class GetIQPuzzleConfigQry
{
    public static IQPuzzleConfigDataModel? Execute() => IQPuzzleConfigState.GetIQPuzzleData();
}
