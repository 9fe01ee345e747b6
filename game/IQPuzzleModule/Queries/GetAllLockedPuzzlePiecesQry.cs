namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The ids of every piece of the regular puzzles that is still to be won; null while the collection is off.</summary>
public static class GetAllLockedPuzzlePiecesQry
{
    public static string[]? Execute(bool availableOnly) =>
        (availableOnly ? GetAvailablePuzzlesQry.Execute() : GetAllPuzzlesQry.Execute())
            ?.SelectMany(puzzle => GetLockedPiecesForPuzzleQry.Execute(puzzle) ?? []).Select(piece => piece.Id).ToArray();
}
