using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>Keeps the PNG of a puzzle's grid for this run.</summary>
public static class AddDataToPuzzleGridCacheCmd
{
    public static void Execute(string puzzleId, byte[] gridData) => PuzzleGameUiCacheState.PuzzleGridImageDataCache[puzzleId] = gridData;
}
