namespace Ironfern.DataModels;

/// <summary>The pictures of each vine and flower value.</summary>
public sealed class FlowerLutDataModel : DataAsset
{
    public FlowerLutEntry[] flowers = [];

    public Sprite? GetSpriteForCellValue(int cellValue) => EntryFor(cellValue).sprite;

    public Sprite[]? GetAnimationPieceSpritesForCellValue(int cellValue) => EntryFor(cellValue).animPieces;

    public Sprite[]? GetVfxPieceSpritesForCellValue(int cellValue) => EntryFor(cellValue).vfxPieces;

    FlowerLutEntry EntryFor(int cellValue) => Array.Find(flowers, entry => entry.cellValue == cellValue);
}

public struct FlowerLutEntry
{
    public int cellValue;
    public Sprite? sprite;

    /// <summary>In the order of the view's piece images.</summary>
    public Sprite[]? animPieces;
    public Sprite[]? vfxPieces;
}
