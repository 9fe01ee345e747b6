namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>A picture of the piece-image cache as a sprite; null when there is none.</summary>
public static class GetSpriteForPuzzlePieceQry
{
    public static Sprite? Execute(string puzzleId, string fileName) =>
        GetSpriteFromTexture2D(GetTexture2DForPuzzlePieceQry.Execute(puzzleId, fileName));

    public static async Task<Sprite?> ExecuteAsync(string puzzleId, string fileName) =>
        GetSpriteFromTexture2D(await GetTexture2DForPuzzlePieceQry.ExecuteAsync(puzzleId, fileName));

    public static Sprite? GetSpriteFromTexture2D(Texture? texture2DValue) => texture2DValue is null ? null : new Sprite(texture2DValue);
}
