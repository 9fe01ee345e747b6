namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The grand prize or regular puzzle that a piece belongs to.</summary>
public static class GetPuzzleFromPieceQry
{
    public static IQPuzzleDataModel? Execute(string? pieceID) =>
        GetAllGrandPrizePuzzlesQry.Execute()?.Concat(GetAllPuzzlesQry.Execute() ?? [])
            .FirstOrDefault(puzzle => puzzle.Pieces.Any(piece => piece.Id == pieceID));
}
