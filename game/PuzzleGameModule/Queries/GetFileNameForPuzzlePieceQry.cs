namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>The names of the files in a puzzle's folder of the piece-image cache.</summary>
public static class GetFileNameForPuzzlePieceQry
{
    public static string GetMasked(string pieceId) => $"{pieceId.ToLowerInvariant()}-masked.png";

    public static string GetPiece(string pieceId) => $"{pieceId.ToLowerInvariant()}.png";

    public static string GetMask(string pieceId) => $"{pieceId.ToLowerInvariant()}-mask.png";

    public static string GetManifest() => "puzzle-manifest.json";

    public static string GetGrid() => "puzzle-grid.png";

    public static string GetProgression() => "puzzle-progress.png";
}
