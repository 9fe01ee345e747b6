using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>Frees the block pixels; they are read again when next needed.</summary>
public static class ClearCachedResourcesAfterPuzzlesGeneratedCmd
{
    public static void Execute() => PuzzleGameUiCacheState.ShapeImagePixelsCache.Clear();
}
