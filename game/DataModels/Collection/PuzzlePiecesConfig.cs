namespace Ironfern.DataModels;

/// <summary>
/// A picture cut into sprites laid out by hand, as an art tool describes it. The collection cuts its pieces from the grid of the
/// config instead, so nothing reads this.
/// </summary>
public sealed class PuzzlePiecesConfig
{
    public string? version;
    public string? guid;
    public float scale;
    public PuzzlePieceConfig[] pieces = [];
}

/// <summary>One sprite of such a cut, with its place and size in the picture.</summary>
public sealed class PuzzlePieceConfig
{
    public string? guid;
    public Vector2 position;
    public Vector2 size;
    public string? spriteName;
}
