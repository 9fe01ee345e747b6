namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>The path of the picture of a puzzle's whole grid of blocks.</summary>
public static class GetPuzzleGridImagePathQry
{
    public static string Execute(string puzzleId, bool createDirIfNotExists) =>
        Path.Combine(GetPuzzleDirQry.Execute(puzzleId, createDirIfNotExists), GetFileNameForPuzzlePieceQry.GetGrid());
}
