namespace Ironfern.DataModels;

/// <summary>Which rare shapes there are, how they are unlocked, and how their popup moves.</summary>
public class SpecialShapesConfigDataModel
{
    public bool enabled;
    public bool canUnlockShapesInClassic;
    public bool canUnlockShapesInJourney;
    public bool useUnlockedShapesInClassic;
    public bool useUnlockedShapesInJourney;

    /// <summary>How well a placement must fit to unlock a shape.</summary>
    public float minimumPerfectFitPercentage;

    /// <summary>In seconds.</summary>
    public float popupDisplayLength;

    public float popupScaleModifier;
    public float popupScaleFrequency;
    public float popupRotationModifier;
    public float popupRotationFrequency;

    /// <summary>For each rarity tier, from tier 1, its chance along the game's length.</summary>
    public Curve[]? probabilities;

    public SpecialShapesPairsDataModel[]? specialShapesPairs;
}

/// <summary>A group of special shapes of one rarity.</summary>
public sealed class SpecialShapesPairsDataModel
{
    public int rarityTier;
    public string[]? shapeGuids;
}
