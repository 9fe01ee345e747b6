/*
 * Stores the completion first, then tells listeners, pays the reward and reports to analytics if
 * the puzzle's data can be found.
 */
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Marks a puzzle as solved and pays its grand-prize pieces, once.</summary>
public static class SetPuzzleCompletedCmd
{
    public static void Execute(string? puzzleID)
    {
        // An empty ID, a puzzle without progression and one already complete all stop here, before
        // anything is paid.
        if (string.IsNullOrEmpty(puzzleID) || GetPuzzleProgressionQry.Execute(puzzleID) is not { Complete: false }) return;

        IQPuzzleProgressionState.SetPuzzleCompleted(puzzleID);
        PuzzleEvents.PuzzleCompleted?.Invoke(puzzleID);
        RewardGrandPuzzlePiecesCmd.Execute();
        if (GetPuzzleQry.Execute(puzzleID) is { } puzzle) CollectionAnalytics.PuzzleCompleted(puzzle);
    }
}
