namespace Ironfern.EventsModule;

/// <summary>News of the collection. A text argument is the id of the piece or the puzzle.</summary>
public static class IQPuzzleEvents
{
    public static Action<IQPuzzleGachaResultsDataModel>? PendingGachaResultsSet;
    public static Action<IQPuzzleGachaResultsDataModel>? GachaRewarded;
    public static Action? GachaResultsShown;
    public static Action? GachaResultsClosed;
    public static Action? GachaAppStateSetOnMainMenuStart;

    /// <summary>Twice for a new piece, once for one that the player had.</summary>
    public static Action<string>? PieceUnlocked;
    public static Action<string>? PuzzleProgressionUpdated;
    public static Action? PuzzleUnlockValueChanged;
    public static Action? PuzzleFeatureRevealed;

    public static Action? PuzzleCollectionOpened;
    public static Action? PuzzleCollectionClosed;
    public static Action<string>? PuzzleOpened;
    public static Action<string>? PuzzleClosed;
    public static Action<string>? NewlyCompletedPuzzleClosed;
    public static Action<string>? GrandPrizeCollectionCompletionRevealCompleted;

    public static Action? TriggerPendingPieceIndicators;
    public static Action<string>? TriggerGrandPrizePieceIndicators;
    public static Action? AddPendingPieceIndicator;
    public static Action? GrandPrizePieceIndicatorLanded;
    public static Action? FinalGrandPrizePieceIndicatorLanded;
}
