/*
 * Holds the one progression object, which the static constructor loads or creates, and changes it
 * through methods that write the whole object back. Where a change has events, they are raised
 * after the new value is set and before the save, so a handler reads the new state and whatever it
 * alters on the object is written too. Opening a chest is the widest change: it moves the
 * counters, the unlock value and the classic probability step together.
 */
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.Services;

namespace Ironfern.IQPuzzleModule.States;

/// <summary>The player's progress in the collection. Every change raises its events and is then saved.</summary>
public static partial class IQPuzzleProgressionState
{
    /// <summary>
    /// True while memory holds a change that has not been written. Save clears it, and SaveIfNeeded
    /// writes only when it is set.
    /// </summary>
    static bool isDirty;

    static IQPuzzleProgressionState()
    {
        var loaded = IQPuzzleProgressionService.LoadProgression();
        IQPuzzleProgressionDataModel = loaded ?? new();
        // Fresh progress is written at once, so that a file exists from the first use on.
        isDirty = loaded is null;
        SaveIfNeeded();
    }

    public static IQPuzzleProgressionDataModel IQPuzzleProgressionDataModel { get; }

    public static bool HasLoaded => IQPuzzleProgressionDataModel is not null;

    public static GachaProgressionDataModel Gacha => IQPuzzleProgressionDataModel.gachaProgression;

    public static IQPuzzleFtueProgressionDataModel Ftue => IQPuzzleProgressionDataModel.ftueProgression;

    public static int PuzzleUnlockValue => IQPuzzleProgressionDataModel.puzzleUnlockValue;

    public static int TotalGachaReceived => Gacha.totalGachaReceived;

    public static uint TotalClassicGachaReceived => Gacha.totalClassicGachaReceived;

    public static uint TotalJourneyGachaReceived => Gacha.totalJourneyGachaReceived;

    public static int PreviousGachaRewardedJourneyLevel => Gacha.lastRewardedGachaJourneyLevel;

    public static int CumulativeScoreSinceLastClassicGachaReceived => Gacha.cumulativeScoreSinceLastClassicGachaReceived;

    public static IQPuzzleGachaResultsDataModel? PendingGachaResults => Gacha.pendingGachaResults;

    public static bool HasPendingGachaResults => PendingGachaResults is not null;

    public static bool FeatureRevealed => Ftue.featureRevealed;

    public static bool InitialAssetsDownloaded => IQPuzzleProgressionDataModel.initialAssetsDownloaded;

    /// <summary>
    /// Returns the live entry, not a copy, so a change to it is a change to the progress and needs
    /// a save. Null when no entry has that id.
    /// </summary>
    public static PuzzleProgressionDataModel? GetPuzzleProgressionData(string? puzzleID) =>
        IQPuzzleProgressionDataModel.puzzleProgressions.Find(entry => entry.PuzzleID == puzzleID);

    /// <summary>
    /// The array is a copy, so a caller cannot unlock pieces through it.
    /// </summary>
    public static string[]? GetUnlockedPuzzlePieceIDs(string? puzzleID) => GetPuzzleProgressionData(puzzleID)?.PiecesUnlocked.ToArray();

    public static void SetFeatureRevealed()
    {
        Ftue.featureRevealed = true;
        Save();
    }

    public static void SetInitialAssetsDownloaded() => SetFlag(ref IQPuzzleProgressionDataModel.initialAssetsDownloaded, true);

    public static void SetReturnToLobbyNotificationActive(bool active) =>
        SetFlag(ref IQPuzzleProgressionDataModel.returnToLobbyBreadcrumbActive, active);

    public static void SetPuzzleUnlockValue(int value)
    {
        IQPuzzleProgressionDataModel.puzzleUnlockValue = value;
        IQPuzzleEvents.PuzzleUnlockValueChanged?.Invoke();
        Save();
    }

    /// <summary>
    /// An unknown puzzle or a piece that is already held ends here without event or save, so the
    /// list holds no piece twice through this path.
    /// </summary>
    public static void UnlockPuzzlePiece(string puzzleID, string pieceID)
    {
        if (GetPuzzleProgressionData(puzzleID) is not { } entry || entry.PiecesUnlocked.Contains(pieceID)) return;

        entry.PiecesUnlocked.Add(pieceID);
        // Stays set until SetIQPuzzleOpened clears it.
        entry.NewPieces = true;
        IQPuzzleEvents.PuzzleProgressionUpdated?.Invoke(puzzleID);
        IQPuzzleEvents.PieceUnlocked?.Invoke(pieceID);
        Save();
    }

    /// <summary>
    /// A completed entry no longer counts for GetReturnToLobbyBreadcrumbActive.
    /// </summary>
    public static void SetPuzzleCompleted(string puzzleID) => UpdateEntry(puzzleID, entry => entry.Complete = true);

    public static void SetIQPuzzleOpened(string puzzleID) => UpdateEntry(puzzleID, entry =>
    {
        (entry.SeenBefore, entry.NewPieces) = (true, false);
        // Opening a puzzle with pieces still missing leaves this false, so the last piece can
        // still raise the lobby breadcrumb. Once true, it stays true.
        entry.SeenSinceAllPiecesReceived |= entry.HasEveryPieceOf(GetPuzzleQry.Execute(puzzleID));
    });

    /// <summary>
    /// Null clears the pending chest. That is saved as well, but raises no event.
    /// </summary>
    public static void SetPendingGachaResults(IQPuzzleGachaResultsDataModel? gachaResults)
    {
        Gacha.pendingGachaResults = gachaResults;
        if (gachaResults is not null) IQPuzzleEvents.PendingGachaResultsSet?.Invoke(gachaResults);
        Save();
    }

    /// <summary>What the classic game numbered <paramref name="game"/> has paid into the chest; null when no game has paid since this was kept here.</summary>
    public static int? ClassicScoreCreditedTo(int game) =>
        Gacha.creditedClassicGame < 0 ? null : Gacha.creditedClassicGame == game ? Gacha.creditedClassicScore : 0;

    /// <summary>
    /// Pays in what a classic game's final score has not paid before. The record of what the game has paid is saved in the same write
    /// as its points, so that no kill can keep the one without the other.
    /// </summary>
    public static void CreditClassicScore(int game, int score, int credited)
    {
        (Gacha.creditedClassicGame, Gacha.creditedClassicScore) = (game, Math.Max(score, credited));
        // This call does the saving, so the record must be set before it. With 300 credited, a
        // score of 500 pays 200 and records 500; a score of 250 pays nothing and the record stays
        // at 300.
        IncrementCumulativeScore(Math.Max(score - credited, 0));
    }

    public static void IncrementCumulativeScore(int scoreAdded)
    {
        Gacha.cumulativeScoreSinceLastClassicGachaReceived = CappedSum(CumulativeScoreSinceLastClassicGachaReceived, scoreAdded);
        Save();
    }

    /// <summary>Counts a chest as opened.</summary>
    public static void RewardGacha(IQPuzzleGachaResultsDataModel gachaRewarded)
    {
        CountBySource(gachaRewarded);
        Gacha.totalGachaReceived = CappedSum(TotalGachaReceived, 1);
        // Written directly instead of through SetPuzzleUnlockValue, so that the event goes out
        // only after the other counters have moved.
        IQPuzzleProgressionDataModel.puzzleUnlockValue = CappedSum(PuzzleUnlockValue, 1);
        Ftue.firstChestOpened = true;
        AdvanceClassicProbability();
        // Only a chest opened during a game touches the flag. If the flag changes, this already
        // saves the counters above, before the events are raised.
        if (GameStates.GameMode != GameModes.None) SetReturnToLobbyNotificationActive(GetReturnToLobbyBreadcrumbActive.Execute());

        IQPuzzleEvents.GachaRewarded?.Invoke(gachaRewarded);
        IQPuzzleEvents.PuzzleUnlockValueChanged?.Invoke();
        Save();
    }

    public static void Save()
    {
        isDirty = false;
        IQPuzzleProgressionService.SaveProgression(IQPuzzleProgressionDataModel);
    }

    public static void SaveIfNeeded()
    {
        if (isDirty) Save();
    }

    /// <summary>
    /// Adds as long and then limits the result to the int range, so int.MaxValue plus 1 stays
    /// int.MaxValue instead of turning negative.
    /// </summary>
    static int CappedSum(int a, int b) => int.CreateSaturating((long)a + b);

    /// <summary>
    /// Works on the model's field by reference, and skips the write when nothing changes.
    /// </summary>
    static void SetFlag(ref bool flag, bool value)
    {
        if (flag == value) return;
        flag = value;
        Save();
    }

    static void UpdateEntry(string puzzleID, Action<PuzzleProgressionDataModel> change)
    {
        if (GetPuzzleProgressionData(puzzleID) is not { } entry) return;
        change(entry);
        IQPuzzleEvents.PuzzleProgressionUpdated?.Invoke(puzzleID);
        Save();
    }

    /// <summary>
    /// A classic chest uses up the whole cumulative score, including any surplus. A chest from
    /// another source than these two counts only towards the total.
    /// </summary>
    static void CountBySource(IQPuzzleGachaResultsDataModel chest)
    {
        if (chest.gachaSource == GameModes.Classic)
        {
            Gacha.cumulativeScoreSinceLastClassicGachaReceived = 0;
            Gacha.totalClassicGachaReceived++;
        }
        else if (chest.gachaSource == GameModes.Journey)
        {
            Gacha.totalJourneyGachaReceived++;
            Gacha.lastRewardedGachaJourneyLevel = chest.journeyLevelRewardedAt;
        }
    }

    /// <summary>Journey chests count here too, so classic chests grow rarer whichever mode is played.</summary>
    static void AdvanceClassicProbability()
    {
        // The config may have a shorter table than when the index was saved, so the index must be
        // in range before it is used below.
        ClampClassicProbabilityIndex();
        // The last step has no successor, so its chests are not counted. An empty table also ends
        // here, as an index of 0 is not below -1.
        if (Gacha.classicProbabilityIndex >= ClassicProbabilities.Length - 1) return;
        // With maxChests at 3, the first two chests raise the count to 1 and 2 and return; the
        // third reaches 3, moves to the next step and restarts the count at 0.
        if (++Gacha.classicCurrentProbabilityGachaReceived < ClassicProbabilities[Gacha.classicProbabilityIndex].maxChests) return;

        Gacha.classicProbabilityIndex++;
        Gacha.classicCurrentProbabilityGachaReceived = 0;
    }
}
