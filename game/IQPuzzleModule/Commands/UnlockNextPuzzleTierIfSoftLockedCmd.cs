using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Makes the next puzzles available early when there would otherwise be no piece left to win.</summary>
public static class UnlockNextPuzzleTierIfSoftLockedCmd
{
    public static void Execute(IEnumerable<string>? piecesExcluded)
    {
        if (GetAllLockedPuzzlesQry.Execute() is not { Length: > 0 } locked) return;
        if (GetAllLockedPuzzlePiecesQry.Execute(availableOnly: true)?.Except(piecesExcluded ?? []).Any() != false) return;

        Log.Info("<color=yellow>IQPuzzles were soft locked. Unlocking next puzzle tier.");
        IQPuzzleProgressionState.SetPuzzleUnlockValue(locked.Min(puzzle => puzzle.unlockValue));
    }
}
