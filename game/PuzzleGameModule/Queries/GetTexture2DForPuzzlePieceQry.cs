namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>Reads a picture of the piece-image cache; null when it is missing or does not decode.</summary>
public static class GetTexture2DForPuzzlePieceQry
{
    /// <summary>Null unless both names, which come from a downloaded config, are plain file names.</summary>
    public static string? GetFilePath(string puzzleId, string fileName) => SafeFile.IsPlainName(puzzleId) && SafeFile.IsPlainName(fileName)
        ? Path.Combine(App.DataFolder, GetPuzzlesDirQry.Execute(), puzzleId, fileName)
        : null;

    public static Texture? Execute(string puzzleId, string fileName) =>
        GetFilePath(puzzleId, fileName) is var path && File.Exists(path) ? LoadTextureFromBytes(File.ReadAllBytes(path)) : null;

    /// <summary>Reads and decodes off the main thread. The task fails when the file cannot be read.</summary>
    public static Task<Texture?> ExecuteAsync(string puzzleId, string fileName) => Worker.Run(() => Execute(puzzleId, fileName));

    public static Texture? LoadTextureFromBytes(byte[] fileData)
    {
        var texture = Texture.Decode(fileData);
        texture?.Filter = TextureFilter.Point;
        return texture;
    }
}
