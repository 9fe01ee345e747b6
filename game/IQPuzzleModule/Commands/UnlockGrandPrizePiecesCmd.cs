using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Gives random pieces of the first grand prize that lacks any; what is left over goes to the next.</summary>
public static class UnlockGrandPrizePiecesCmd
{
    public static void Execute(int amountToUnlock)
    {
        foreach (var prize in GetAllGrandPrizePuzzlesQry.Execute(sorted: true) ?? [])
        {
            var drawn = RandomPieces.Draw([.. GetLockedPiecesForPuzzleQry.Execute(prize).Present().Select(piece => piece.Id)], amountToUnlock);
            foreach (var pieceID in drawn) UnlockPuzzlePieceCmd.Execute(prize.Id, pieceID);
            amountToUnlock -= drawn.Count;
        }
    }
}
