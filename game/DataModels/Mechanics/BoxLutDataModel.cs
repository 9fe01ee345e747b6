namespace Ironfern.DataModels;

/// <summary>The pictures of a box with one, two and three layers.</summary>
public sealed class BoxLutDataModel : DataAsset
{
    public BoxLutEntry boxState1;
    public BoxLutEntry boxState2;
    public BoxLutEntry boxState3;

    public Sprite? GetBoxSpriteForCellValue(int cellValue) =>
        ((cellValue / BlockTypes.BoxIdxMin) switch { <= 1 => boxState1, 2 => boxState2, _ => boxState3 }).imageSprite;
}

public struct BoxLutEntry
{
    public string? name;
    public int imageLutIdx;
    public Sprite? imageSprite;
    public BoxConfigDataModel? config;
}
