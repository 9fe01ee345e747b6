namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>What the config says now about the grid and the pieces of a puzzle.</summary>
public static class GetNewManifestForPuzzleQry
{
    public static PuzzleManifestDataModel Execute(IQPuzzleDataModel puzzle) =>
        new() { gridSize = puzzle.gridSize, pieces = [.. puzzle.Pieces.Select(piece => new PuzzleManifestDataModel.Piece { cells = piece.cells })] };
}
