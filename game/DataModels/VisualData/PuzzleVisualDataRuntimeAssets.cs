using Ironfern.PuzzleGameModule.Queries;

namespace Ironfern.DataModels;

/// <summary>A puzzle's two pictures from its bundle, and the piece and progress pictures that it reads from disk and owns.</summary>
public sealed class PuzzleVisualDataRuntimeAssets : VisualDataRuntimeAssets
{
    public const string PuzzleImageKey = "puzzle-image";
    public const string PuzzleRevealImageKey = "puzzle-reveal-image";

    readonly Dictionary<string, Sprite?> _piecesSprites = [];
    Sprite? _progressSprite;

    public Sprite? MaskImage { get; private set; }

    public Sprite? RevealImage { get; private set; }

    /// <summary>Read once it exists: a piece that has not been cut yet is looked for again.</summary>
    public Sprite? GetSpriteForPieceId(string puzzleId, string pieceId)
    {
        if (_piecesSprites.GetValueOrDefault(pieceId) is { } known) return known;

        return _piecesSprites[pieceId] = GetSpriteForPuzzlePieceQry.Execute(puzzleId, GetFileNameForPuzzlePieceQry.GetMasked(pieceId));
    }

    public void AddSprite(string pieceId, Sprite? pieceSprite) => _piecesSprites[pieceId] = _piecesSprites.GetValueOrDefault(pieceId) ?? pieceSprite;

    public void SetProgressSprite(Sprite? progressSprite) => _progressSprite = progressSprite;

    public Sprite? GetProgressSprite(string puzzleId)
    {
        if (!_progressSprite.IsAlive()) LoadProgressSprite(puzzleId);
        return _progressSprite;
    }

    /// <summary>The earlier sprite lives on, since an image may still be showing it.</summary>
    public void LoadProgressSprite(string puzzleId) =>
        _progressSprite = GetSpriteForPuzzlePieceQry.Execute(puzzleId, GetFileNameForPuzzlePieceQry.GetProgression());

    public void DeleteCurrentProgressTextureAndSprite()
    {
        _progressSprite?.Texture.Destroy();
        _progressSprite?.Destroy();
        _progressSprite = null;
    }

    public override void Dispose()
    {
        MaskImage = RevealImage = null;
        DeleteCurrentProgressTextureAndSprite();
        foreach (var piece in _piecesSprites.Values) piece?.Texture.Destroy();
        _piecesSprites.Clear();
    }

    protected override void AssignAsset(object asset)
    {
        if (asset is Sprite { Name: PuzzleImageKey } mask) MaskImage = mask;
        if (asset is Sprite { Name: PuzzleRevealImageKey } reveal) RevealImage = reveal;
    }
}
