using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The player's progress with one puzzle; null while the collection is off.</summary>
public static class GetPuzzleProgressionQry
{
    public static PuzzleProgressionDataModel? Execute(string? puzzleID) =>
        IQPuzzleConfigState.IsEnabled ? IQPuzzleProgressionState.GetPuzzleProgressionData(puzzleID) : null;
}
