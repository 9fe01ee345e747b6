/*
 * Pays out the pending chest step by step and then reports it; with none pending it does nothing.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.States;
using Ironfern.QueueModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Opens the waiting chest: its pieces become the player's, and it counts towards the next puzzles.</summary>
public static class RewardPendingGachaResultsCmd
{
    public static void Execute()
    {
        if (IQPuzzleProgressionState.PendingGachaResults is not { } results) return;

        foreach (var pieceID in results.piecesAwarded.Present().Concat(results.EarnedExtras())) UnlockPuzzlePieceCmd.Execute(pieceID);
        IQPuzzleProgressionState.RewardGacha(results);
        // Clearing the chest keeps a second call from paying it again; the local results still
        // serves the analytics below.
        SetPendingGachaResultsCmd.Execute(null);
        QueueState.RemoveActionWithIdFromQueue(IQPuzzleConstants.QueueItemAction, save: true);
        UnlockNextPuzzleTierIfSoftLockedCmd.Execute(null);
        // Sent last, so that its counts of finished puzzles include the pieces just unlocked.
        CollectionAnalytics.ChestOpened(results);
    }
}
