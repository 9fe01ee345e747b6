namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>Whether a puzzle's folder holds that file.</summary>
public static class HasPuzzleImageQry
{
    public static bool Execute(string puzzleId, string fileName) => File.Exists(GetTexture2DForPuzzlePieceQry.GetFilePath(puzzleId, fileName));
}
