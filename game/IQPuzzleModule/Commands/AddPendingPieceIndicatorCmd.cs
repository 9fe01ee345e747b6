using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Notes one more piece to fly to the collection button when the lobby next opens.</summary>
public static class AddPendingPieceIndicatorCmd
{
    public static void Execute(string pieceID)
    {
        IQPuzzleProgressionState.IQPuzzleProgressionDataModel.piecesUnlockedSinceLastMainMenuIndicators++;
        IQPuzzleProgressionState.Save();
    }
}
