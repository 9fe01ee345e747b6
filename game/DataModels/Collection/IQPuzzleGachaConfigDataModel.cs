namespace Ironfern.DataModels;

/// <summary>The kinds of chest, and how games earn them.</summary>
public sealed class IQPuzzleGachaConfigDataModel
{
    /// <summary>Extra pieces for an advert are offered once this many chests have been opened.</summary>
    public int chestsBeforeRvEnabled;
    public IQPuzzleGachaDataModel[] gachaDataModels = [];
    public IQPuzzleGachaJourneyConfigDataModel? journeyGachaConfig;
    public IQPuzzleGachaClassicConfigDataModel? classicGachaConfig;
}

/// <summary>One kind of chest.</summary>
public sealed class IQPuzzleGachaDataModel
{
    public string? rarity;
    public string assetBundleId = "";
    public int rewardAmount;
    public RarityProbabilityContainer[] pieceProbabilities = [];
    public IQPuzzleGachaRewardedVideoDataModel? rewardedVideoConfig;
}

public sealed class RarityProbabilityContainer
{
    public string puzzleRarity = "";
    public float probability;
}

/// <summary>The extra pieces that a chest offers for watching adverts.</summary>
public sealed class IQPuzzleGachaRewardedVideoDataModel
{
    public bool enabled;
    public int rewardedVideoAvailablePieces;
    public int piecesToRewardPerVideoWatched;
    public RarityProbabilityContainer[] rewardedVideoPieceProbabilities = [];
}

/// <summary>
/// A puzzle rarity with its chance as a curve. Chests roll by the fixed chances of <see cref="RarityProbabilityContainer"/>, so
/// nothing reads this.
/// </summary>
public sealed class IQPuzzleGachaRewardDataModel
{
    public string? PuzzleRarity;
    public Curve Probability = new();
}
