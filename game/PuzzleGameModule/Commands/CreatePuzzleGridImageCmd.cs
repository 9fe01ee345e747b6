/*
 * Draws a puzzle's blocks, encodes them as PNG, writes the file and then caches the bytes. Puzzles
 * with an unsound grid or an existing grid image are skipped.
 */
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>Makes the picture of a puzzle's whole grid of blocks, once.</summary>
public static class CreatePuzzleGridImageCmd
{
    public static async Task Execute(IQPuzzleDataModel puzzle, Action? onImageCreated)
    {
        try
        {
            if (puzzle.gridSize.IsSound && !DoesHaveGridImageQry.Execute(puzzle.Id)) await Create(puzzle);
        }
        finally
        {
            // Runs after a skip or a failure too, so the callback does not prove that an image
            // exists. An exception still reaches whoever awaits the task.
            onImageCreated?.Invoke();
        }
    }

    static async Task Create(IQPuzzleDataModel puzzle)
    {
        var path = GetPuzzleGridImagePathQry.Execute(puzzle.Id, createDirIfNotExists: true);
        var draw = PuzzleGameUiCacheState.PrepareBlocks(puzzle, [.. Enumerable.Range(0, puzzle.gridSize.GetSize())], puzzle.gridSize.cols);
        var png = await Worker.Run(() => draw().EncodePng());
        await Worker.Run(() => SafeFile.Write(path, png));
        // Comes after the write, so a failed write leaves nothing in the cache.
        AddDataToPuzzleGridCacheCmd.Execute(puzzle.Id, png);
    }
}
