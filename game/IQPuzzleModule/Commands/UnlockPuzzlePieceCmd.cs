/*
 * Records the piece in the progression state, adds its pending indicator and only then raises
 * PieceUnlocked; the one-argument overload first looks up the puzzle that owns the piece.
 */
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Gives the player one piece.</summary>
public static class UnlockPuzzlePieceCmd
{
    public static void Execute(string pieceID)
    {
        // A piece that belongs to no puzzle is ignored.
        if (GetPuzzleFromPieceQry.Execute(pieceID) is { } puzzle) Execute(puzzle.Id, pieceID);
    }

    public static void Execute(string puzzleID, string pieceID)
    {
        IQPuzzleProgressionState.UnlockPuzzlePiece(puzzleID, pieceID);
        AddPendingPieceIndicatorCmd.Execute(pieceID);
        IQPuzzleEvents.PieceUnlocked?.Invoke(pieceID);
    }
}
