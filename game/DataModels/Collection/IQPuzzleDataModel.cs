using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>The pictures of the collection.</summary>
public sealed class IQPuzzlePuzzleConfigDataModel
{
    public bool lockedTextShowsRemainingChests;

    /// <summary>How many pieces fly to the collection button at once; 0 means 10.</summary>
    public int maxIndicators;
    [JsonProperty("grandPrizePuzzles")] public IQPuzzleDataModel[] GrandPrizePuzzles = [];
    [JsonProperty("puzzles")] public IQPuzzleDataModel[] Puzzles = [];
}

/// <summary>One picture, and the pieces that it is cut into.</summary>
public sealed class IQPuzzleDataModel : GameServerBaseDataModel
{
    [JsonProperty("visualDataID")] public string? VisualDataID;
    [JsonProperty("rarity")] public string Rarity = "";

    /// <summary>The number of opened chests from which its pieces can be won.</summary>
    [JsonProperty("UnlockValue")] public int unlockValue;

    /// <summary>The grand-prize pieces that completing it gives.</summary>
    [JsonProperty("completionRewardAmount")] public int CompletionRewardAmount;
    [JsonProperty("collectionSortOrder")] public int CollectionSortOrder;

    /// <summary>With no more than this many pieces missing, each is drawn with the multiplier as its weight.</summary>
    [JsonProperty("loweredProbabilityPieces")] public int LoweredProbabilityPieces;
    [JsonProperty("loweredProbabilityMultiplier")] public float LoweredProbabilityMultiplier;
    [JsonProperty("pieces")] public IQPuzzlePieceDataModel[] Pieces = [];
    public string? titleLocalizationKey;
    public string assetBundleId = "";
    public string? maskImageName;
    public string? revealImageName;
    public PuzzleGrid gridSize;

    /// <summary>One colour code for each cell, row by row.</summary>
    public string[] grid = [];

    [JsonIgnore] public string Id => id ?? "";
}

public sealed class IQPuzzlePieceDataModel : GameServerBaseIdDataModel
{
    /// <summary>The covered cells, each as row × columns + column.</summary>
    public int[] cells = [];

    [JsonIgnore] public string Id => id ?? "";
}

public struct PuzzleGrid
{
    /// <summary>Every cell becomes 128 pixels a side, so a downloaded size must stay within what memory holds.</summary>
    const int LongestSide = 32;

    public int rows;
    public int cols;

    [JsonIgnore] public readonly bool IsSound => rows is > 0 and <= LongestSide && cols is > 0 and <= LongestSide;

    public readonly int GetSize() => rows * cols;
}
