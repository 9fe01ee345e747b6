namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The candidates of one draw, weighted by how near each puzzle is to complete.</summary>
public static class GetLockedPiecesWithProbabilitiesFromPuzzlesQry
{
    public static List<GachaPieceProbabilityContainer> Execute(IEnumerable<IQPuzzleDataModel>? puzzles, ICollection<string> piecesExcluded) =>
    [
        .. from puzzle in puzzles ?? []
           let pieces = GetLockedPiecesForPuzzleQry.Execute(puzzle).Present().Where(piece => !piecesExcluded.Contains(piece.Id)).ToList()
           let weight = pieces.Count > puzzle.LoweredProbabilityPieces ? 1 : puzzle.LoweredProbabilityMultiplier
           from piece in pieces
           select new GachaPieceProbabilityContainer(piece, weight),
    ];
}
