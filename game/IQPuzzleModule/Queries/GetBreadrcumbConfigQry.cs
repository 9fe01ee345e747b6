using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The switches of the badges; null while the collection is off.</summary>
public static class GetBreadrcumbConfigQry
{
    public static IQPuzzleBreadcrumbConfigDataModel? Execute() =>
        IQPuzzleConfigState.IsEnabled ? GetIQPuzzleConfigQry.Execute()?.breadcrumbConfigDataModel : null;
}
