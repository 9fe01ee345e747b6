/*
 * Lets the puzzle's controllers signal each other through static delegates. News of a progress
 * image goes another way: its handlers are kept per puzzle id, so NotifyProgressImageUpserted
 * reaches just those subscribed under that id.
 */
using Ironfern.PuzzleGameModule.Controllers;

namespace Ironfern.EventsModule;

/// <summary>News of the picture puzzle. A text argument is the puzzle's id.</summary>
public static class PuzzleEvents
{
    static readonly Dictionary<string, Action?> _progressImgUpsertedHandlers = [];

    public static Action<string>? PuzzleCompleted;

    public static Action? ShowPuzzle;
    public static Action? ClearPuzzle;
    public static Action<string>? PuzzleGenerated;
    public static Action? PuzzleConfigChanged;
    public static Action<string>? PuzzleFinishedDisplaying;
    public static Action? UnlockAllPieces;
    public static Action? ResetProgress;
    public static Action? MovePiecesBackToBank;
    public static Action<PuzzlePieceDraggableCtrl>? PuzzlePiecePickedUp;

    /// <summary>True for a piece dropped into its spot, false for one sent back to the bank.</summary>
    public static Action<PuzzlePieceDraggableCtrl, bool>? PuzzlePiecePlaced;
    public static Action? DebugPuzzleComplete;
    public static Action<string>? DebugFeedback;

    /// <summary>
    /// An id without handlers yields null, and null + cb is simply cb. A callback subscribed twice
    /// runs twice per notice.
    /// </summary>
    public static void SubscribeToProgressImageUpserted(string puzzleId, Action cb) =>
        _progressImgUpsertedHandlers[puzzleId] = _progressImgUpsertedHandlers.GetValueOrDefault(puzzleId) + cb;

    public static void UnsubscribeToProgressImageUpserted(string puzzleId, Action cb)
    {
        // Reading a missing key through the indexer would throw. Removing the last callback leaves
        // the key with a null value, which NotifyProgressImageUpserted skips.
        if (_progressImgUpsertedHandlers.ContainsKey(puzzleId)) _progressImgUpsertedHandlers[puzzleId] -= cb;
    }

    public static void NotifyProgressImageUpserted(string puzzleId) => _progressImgUpsertedHandlers.GetValueOrDefault(puzzleId)?.Invoke();
}
