/*
 * Records the opening in the player's progress before listeners hear of it, then sends analytics
 * if the puzzle can be found; an empty id does nothing.
 */
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Notes that the player has opened a puzzle.</summary>
public static class IQPuzzleOpenedCmd
{
    public static void Execute(string? puzzleID)
    {
        if (string.IsNullOrEmpty(puzzleID)) return;

        IQPuzzleProgressionState.SetIQPuzzleOpened(puzzleID);
        IQPuzzleEvents.PuzzleOpened?.Invoke(puzzleID);
        if (GetPuzzleQry.Execute(puzzleID) is { } puzzle) CollectionAnalytics.PuzzleOpened(puzzle);
    }
}
