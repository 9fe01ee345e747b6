using System.Runtime.Serialization;

namespace Ironfern.DataModels;

/// <summary>Everything that the player has achieved in the collection, as its file holds it.</summary>
public sealed class IQPuzzleProgressionDataModel
{
    /// <summary>Entries of puzzles that have left the config stay.</summary>
    public List<PuzzleProgressionDataModel> puzzleProgressions = [];
    public GachaProgressionDataModel gachaProgression = new();
    public IQPuzzleFtueProgressionDataModel ftueProgression = new();
    public int piecesUnlockedSinceLastMainMenuIndicators;

    /// <summary>Chests and the collection stay hidden until their pictures have arrived once.</summary>
    public bool initialAssetsDownloaded;

    /// <summary>The number of opened chests, lifted when nothing else would be left to win.</summary>
    public int puzzleUnlockValue;
    public bool returnToLobbyBreadcrumbActive;

    [OnDeserialized]
    void FillWhatIsMissing(StreamingContext _)
    {
        puzzleProgressions = [.. puzzleProgressions.Present()];
        gachaProgression ??= new();
        ftueProgression ??= new();
        foreach (var entry in puzzleProgressions) entry.PiecesUnlocked = [.. entry.PiecesUnlocked.Present()];
    }
}

public sealed class PuzzleProgressionDataModel
{
    public string PuzzleID = "";

    /// <summary>In the order in which they were won.</summary>
    public List<string> PiecesUnlocked = [];
    public bool Complete;
    public bool SeenBefore;
    public bool NewPieces;
    public bool SeenSinceAllPiecesReceived;

    public bool HasEveryPieceOf(IQPuzzleDataModel? puzzle) => puzzle?.Pieces.Length == PiecesUnlocked.Count;
}

public sealed class GachaProgressionDataModel
{
    public int totalGachaReceived;

    /// <summary>The chest that has been earned but not opened.</summary>
    public IQPuzzleGachaResultsDataModel? pendingGachaResults;
    public uint totalJourneyGachaReceived;

    /// <summary>A position in the schedule's cycle.</summary>
    public int lastRewardedGachaJourneyLevel;
    public uint totalClassicGachaReceived;
    public uint classicCurrentProbabilityGachaReceived;
    public int cumulativeScoreSinceLastClassicGachaReceived;
    public int classicProbabilityIndex;

    /// <summary>The classic game that last paid into the chest, by its number among the games played (-1 for none), and what it paid.</summary>
    public int creditedClassicGame = -1;
    public int creditedClassicScore;
}

public sealed class IQPuzzleFtueProgressionDataModel
{
    public bool featureRevealed;
    public bool firstChestOpened;
    public bool collectionOpenedFirstTime;
    public bool puzzleOpenedFirstTime;
    public bool piecePlacedFirstTime;
    public bool collectionExitedFirstTime;
}
