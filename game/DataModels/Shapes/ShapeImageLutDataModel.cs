using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>The pictures of blocks and tiles, by cell value. Values that have no picture of their own leave a gap.</summary>
public sealed class ShapeImageLutDataModel : DataAsset
{
    /// <summary>The colours that a dealt shape may get; gold is kept for special occasions.</summary>
    static readonly int[] normalBlockIndexes = [1, 2, 3, 4, 5, 6, 7];

    [JsonProperty] Sprite?[] _sprites = [];

    public static ShapeImageLutDataModel BuiltIn => Resources.Load<ShapeImageLutDataModel>("Data/ShapeImagesLut")!;

    public Sprite?[] GetSprites() => _sprites;

    public Sprite? GetSpriteByIndex(int spriteIdx) => spriteIdx >= 0 && spriteIdx < _sprites.Length ? _sprites[spriteIdx] : null;

    public int GetRandomSpriteIdx() => Rng.Range(1, _sprites.Length);

    public Sprite? GetRandomSprite() => GetSpriteByIndex(GetRandomSpriteIdx());

    public Sprite?[] GetSpritesExcludingFirst() => [.. _sprites.Skip(1)];

    public int[] GetIndexesExcludingFirst() => [.. Enumerable.Range(0, _sprites.Length).Skip(1)];

    public int[] GetNormalBlockIndexes() => normalBlockIndexes;
}
