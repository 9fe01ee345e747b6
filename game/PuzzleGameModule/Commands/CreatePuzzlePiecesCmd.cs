using Ironfern.PuzzleGameModule.Queries;
using Ironfern.PuzzleGameModule.States;
using Newtonsoft.Json;

namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>Cuts a puzzle into piece images: its coloured blocks, trimmed by the outline of its picture. They are kept as files.</summary>
public static class CreatePuzzlePiecesCmd
{
    const float _alphaCutoff = 0.8f;

    static readonly Dictionary<string, Task> Runs = [];

    /// <summary>For tuning the art: also writes each piece's blocks before they are trimmed.</summary>
    public static bool _savePuzzleDataPiece;

    /// <summary>For tuning the art: also writes each piece's part of the picture.</summary>
    public static bool _savePuzzleMaskDataPiece;

    /// <summary>Always calls back, also after a failure. Callers that ask for the same puzzle meanwhile share the one run.</summary>
    /// <param name="didDownload">The picture may be new, so the images are cut again.</param>
    public static async Task Execute(
        IQPuzzleDataModel? iqPuzzleDataModel, PuzzleVisualDataRuntimeAssets? puzzleVisualDataRuntimeAsset, bool didDownload,
        Action? onDoneGenerating)
    {
        if (iqPuzzleDataModel is { gridSize.IsSound: true } puzzle && puzzleVisualDataRuntimeAsset?.MaskImage is { IsDestroyed: false } picture)
        {
            if (Runs.GetValueOrDefault(puzzle.Id) is not { IsCompleted: false } run) Runs[puzzle.Id] = run = Run(puzzle, picture, didDownload);
            await run;
        }

        onDoneGenerating?.Invoke();
    }

    public static async Task LoadCurrentImagesIntoVisualData(IQPuzzleDataModel puzzle, PuzzleVisualDataRuntimeAssets assets)
    {
        foreach (var piece in puzzle.Pieces)
            assets.AddSprite(piece.Id, await GetSpriteForPuzzlePieceQry.ExecuteAsync(puzzle.Id, GetFileNameForPuzzlePieceQry.GetMasked(piece.Id)));

        assets.SetProgressSprite(await GetSpriteForPuzzlePieceQry.ExecuteAsync(puzzle.Id, GetFileNameForPuzzlePieceQry.GetProgression()));
        PuzzleEvents.NotifyProgressImageUpserted(puzzle.Id);
    }

    public static void Cleanup() => ClearCachedResourcesAfterPuzzlesGeneratedCmd.Execute();

    static async Task Run(IQPuzzleDataModel puzzle, Sprite picture, bool didDownload)
    {
        try
        {
            var folder = GetPuzzleDirQry.Execute(puzzle.Id, createDirIfNotExists: false);
            var manifestPath = Path.Combine(folder, GetFileNameForPuzzlePieceQry.GetManifest());
            var manifest = GetNewManifestForPuzzleQry.Execute(puzzle);
            // A new picture makes every image stale, also those of a run that was cut short before its manifest.
            var isStale = didDownload || (File.Exists(manifestPath) && !Matches(manifestPath, manifest));
            if (isStale) TryDelete(folder);
            else if (HasCreatedAllPiecesForPuzzleQry.Execute(puzzle)) return;

            // A picture may be 4096² pixels: it is decoded a band at a time, so that no job waits on all of it, and shrunk as it comes to
            // the size of the pieces' blocks, all that they are trimmed by, so that no more than a band of it is held (its whole would be
            // 64 MB). Only the parts written for tuning the art are at the picture's own size.
            var silhouette = _savePuzzleMaskDataPiece
                ? await picture.Texture.SnapshotInBandsAsync()
                : await picture.Texture.SnapshotInBandsAsync(puzzle.gridSize.cols * PuzzleGameUiCacheState.CellSize, puzzle.gridSize.rows * PuzzleGameUiCacheState.CellSize);
            foreach (var piece in puzzle.Pieces) await ProcessPuzzlePiece(puzzle, piece, silhouette);

            // Last, so that a run that is cut short does not vouch for older images.
            SafeFile.Write(manifestPath, SimpleJson.Write(manifest));
            await BundleCache.MakeRoomAfter(folder);
        }
        catch (Exception exception)
        {
            Log.Error($"[MG][CreatePuzzlePiecesCmd][Execute] -> the pieces of \"{puzzle.Id}\" were not cut: {exception.Message}");
        }
    }

    static bool Matches(string manifestPath, PuzzleManifestDataModel manifest)
    {
        try
        {
            return SimpleJson.Read<PuzzleManifestDataModel>(File.ReadAllText(manifestPath))?.GetDifferences(manifest) == PuzzleManifestDifferences.None;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static void TryDelete(string folder)
    {
        if (!Directory.Exists(folder)) return;

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"[MG][CreatePuzzlePiecesCmd] -> the old images stay until they are written over: {failure.Message}");
        }
    }

    static async Task ProcessPuzzlePiece(IQPuzzleDataModel puzzle, IQPuzzlePieceDataModel piece, PixelBuffer silhouette)
    {
        var grid = puzzle.gridSize;
        var box = GetPieceDataArrFromCellsQry.Execute(grid.rows, grid.cols, piece.cells);
        if (box.cols == 0) throw new InvalidDataException($"The piece \"{piece.Id}\" has no cell on the grid.");

        var blocks = PuzzleGameUiCacheState.PrepareBlocks(puzzle, box.piecesData, box.cols);
        await Save(GetFileNameForPuzzlePieceQry.GetMasked, () =>
        {
            var image = blocks();
            return Trimmed(image, MaskAt(image.Width, image.Height));
        });
        if (_savePuzzleDataPiece) await Save(GetFileNameForPuzzlePieceQry.GetPiece, blocks);
        if (_savePuzzleMaskDataPiece) await Save(GetFileNameForPuzzlePieceQry.GetMask, Mask);

        Task Save(Func<string, string> fileName, Func<PixelBuffer> image) =>
            SaveTexture2dToFileCmd.ExecuteAsyncPng(image, GetPuzzlePiecePathQry.Execute(puzzle.Id, fileName(piece.Id)));

        PixelBuffer Mask() => MaskAt(0, 0);

        // The piece's part of the picture, at the given size; at its own for none. A part of a 4096² picture is some megabytes, so it
        // is not copied before it is shrunk.
        PixelBuffer MaskAt(int sizeX, int sizeY)
        {
            var (width, height) = (silhouette.Width / grid.cols, silhouette.Height / grid.rows);
            var (x, y, w, h) = (box.minColIdx * width, (grid.rows - 1 - box.maxRowIdx) * height, box.cols * width, box.rows * height);
            return sizeX == 0 || (sizeX, sizeY) == (w, h) ? silhouette.Crop(x, y, w, h) : silhouette.CropResized(x, y, w, h, sizeX, sizeY);
        }
    }

    /// <param name="mask">The piece's part of the picture, at the size of its blocks.</param>
    static PixelBuffer Trimmed(PixelBuffer blocks, PixelBuffer mask)
    {
        const float cutoff = _alphaCutoff * byte.MaxValue;
        for (var y = 0; y < blocks.Height; y++)
        {
            var row = blocks.Row(y);
            var maskRow = mask.Row(y);
            for (var x = 0; x < row.Length; x++)
                if (row[x].A <= cutoff || maskRow[x].A <= cutoff) row[x] = default;
        }

        return blocks;
    }
}
