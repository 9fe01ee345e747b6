namespace Ironfern.DataModels;

/// <summary>The colours, icon and sound of one rarity of puzzle.</summary>
public sealed class IQPuzzleRarityVisualDataModel : VisualDataModel
{
    public Color baseColor;
    public Color highlightColor;
    public Color shadowColor;
    public Sprite? raritySprite;
    public AudioClip? puzzlePieceLandedSfx;
}

/// <summary>The colours of one rarity of chest.</summary>
public sealed class IQPuzzleGachaRarityVisualDataModel : VisualDataModel
{
    public Color highlightColor;
    public Color baseColor;
    public Color shadowColor;
    public float chestEdgeOffsetFromBase;
}
