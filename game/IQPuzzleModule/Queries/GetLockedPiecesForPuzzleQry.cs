using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The pieces of a puzzle that the player has not won yet.</summary>
public static class GetLockedPiecesForPuzzleQry
{
    public static IQPuzzlePieceDataModel[]? Execute(IQPuzzleDataModel? puzzle)
    {
        var unlocked = IQPuzzleProgressionState.GetPuzzleProgressionData(puzzle?.Id)?.PiecesUnlocked ?? [];
        return puzzle?.Pieces.Where(piece => !unlocked.Contains(piece.Id)).ToArray();
    }

    public static IQPuzzlePieceDataModel[]? Execute(string? puzzleID) => Execute(GetPuzzleQry.Execute(puzzleID));
}
