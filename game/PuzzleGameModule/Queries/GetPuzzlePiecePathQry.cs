namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>The path of a PNG in a puzzle's folder, which is made if need be.</summary>
public static class GetPuzzlePiecePathQry
{
    /// <exception cref="IOException">One of the names is not a plain file name.</exception>
    public static string Execute(string puzzleId, string fileName) => SafeFile.IsPlainName(fileName)
        ? Path.Combine(GetPuzzleDirQry.Execute(puzzleId, createDirIfNotExists: true), fileName.Replace(".png", "") + ".png")
        : throw new IOException($"\"{fileName}\" is not a plain file name.");
}
