using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>The PNG of a puzzle's grid, if it was made in this run.</summary>
public static class GetCachedGridImageDataForPuzzleQry
{
    public static byte[]? Execute(string puzzleId) => PuzzleGameUiCacheState.PuzzleGridImageDataCache.GetValueOrDefault(puzzleId);
}
