using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The pictures; null while the collection is off.</summary>
public static class GetIQPuzzlePuzzleConfigQry
{
    public static IQPuzzlePuzzleConfigDataModel? Execute() =>
        IQPuzzleConfigState.IsEnabled ? GetIQPuzzleConfigQry.Execute()?.PuzzleConfigDataModel : null;
}
