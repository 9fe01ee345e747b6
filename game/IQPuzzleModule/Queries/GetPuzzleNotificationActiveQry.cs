/*
 * Rules out locked, completed and unrecorded puzzles, then tries three reasons for a badge, each
 * behind its own config switch.
 */
namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether a puzzle's tile shows a badge.</summary>
public static class GetPuzzleNotificationActiveQry
{
    public static bool Execute(IQPuzzleDataModel puzzle)
    {
        if (GetBreadrcumbConfigQry.Execute() is not { } badges || IsPuzzleLockedQry.Execute(puzzle)) return false;
        if (GetPuzzleProgressionQry.Execute(puzzle.Id) is not { Complete: false } entry) return false;
        if (badges.newPuzzleBreadcrumb && !entry.SeenBefore && !IsPuzzleGrandPrizeQry.Execute(puzzle)) return true;
        if (badges.newPieceBreadcrumb && entry.NewPieces) return true;

        // Every piece is held but the puzzle is not completed; seeing it clears the badge unless
        // the config keeps it until completion.
        return badges.allPuzzlePiecesBreadcrumb && entry.HasEveryPieceOf(puzzle)
            && (badges.allPuzzlePiecesBreadcrumbRemainsUntilPuzzleCompleted || !entry.SeenSinceAllPiecesReceived);
    }
}
