using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>
/// The puzzle to open when the player asks for the collection: the first unlocked one, in collection order, that is unfinished and has
/// pieces to place; else the first unfinished one; else the last one. Null while the collection is off or empty.
/// </summary>
public static class GetPuzzleToPlayQry
{
    public static IQPuzzleDataModel? Execute()
    {
        if (GetAvailablePuzzlesQry.Execute(sorted: true) is not { Length: > 0 } puzzles) return null;

        bool IsUnfinished(IQPuzzleDataModel puzzle) => GetPuzzleProgressionQry.Execute(puzzle.Id) is not { Complete: true };
        bool HasPieces(IQPuzzleDataModel puzzle) => GetUnlockedPiecesForPuzzleQry.Execute(puzzle.Id) is { Length: > 0 };

        return puzzles.FirstOrDefault(puzzle => IsUnfinished(puzzle) && HasPieces(puzzle)) ?? puzzles.FirstOrDefault(IsUnfinished) ?? puzzles[^1];
    }
}
