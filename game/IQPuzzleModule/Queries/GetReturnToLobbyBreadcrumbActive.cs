using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether some puzzle has all its pieces and has not been looked at since.</summary>
public static class GetReturnToLobbyBreadcrumbActive
{
    public static bool Execute() =>
        IQPuzzleProgressionState.IQPuzzleProgressionDataModel.puzzleProgressions.Exists(entry =>
            entry is { Complete: false, SeenSinceAllPiecesReceived: false } && entry.HasEveryPieceOf(GetPuzzleQry.Execute(entry.PuzzleID)));
}
