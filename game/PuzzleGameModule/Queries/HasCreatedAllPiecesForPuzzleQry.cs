namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>Whether every piece of a puzzle has its image.</summary>
public static class HasCreatedAllPiecesForPuzzleQry
{
    public static bool Execute(IQPuzzleDataModel puzzle) =>
        puzzle.Pieces.All(piece => HasPuzzleImageQry.Execute(puzzle.Id, GetFileNameForPuzzlePieceQry.GetMasked(piece.Id)));
}
