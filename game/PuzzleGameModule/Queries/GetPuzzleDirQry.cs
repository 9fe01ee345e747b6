namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>A puzzle's folder in the piece-image cache.</summary>
public static class GetPuzzleDirQry
{
    /// <exception cref="IOException">The id, which comes from a download, is not a plain name. The folder gets deleted whole.</exception>
    public static string Execute(string puzzleId, bool createDirIfNotExists)
    {
        if (!SafeFile.IsPlainName(puzzleId)) throw new IOException($"The puzzle id \"{puzzleId}\" is not a plain file name.");

        var folder = Path.Combine(App.DataFolder, GetPuzzlesDirQry.Execute(), puzzleId);
        return createDirIfNotExists ? Directory.CreateDirectory(folder).FullName : folder;
    }
}
