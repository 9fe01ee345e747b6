namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The pieces of a puzzle that the player has, in the order in which they were won.</summary>
public static class GetUnlockedPiecesForPuzzleQry
{
    public static IQPuzzlePieceDataModel[]? Execute(string? puzzleID)
    {
        if (GetPuzzleQry.Execute(puzzleID)?.Pieces is not { Length: > 0 } pieces) return null;
        return GetPuzzleProgressionQry.Execute(puzzleID)?.PiecesUnlocked.Select(id => Array.Find(pieces, it => it.Id == id)).Present().ToArray();
    }
}
