using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.PuzzleGameModule.Queries;

namespace Ironfern.PuzzleGameModule.States;

/// <summary>
/// The progress picture of each puzzle: a transparent picture of the whole puzzle, with the pictures of the pieces on the board
/// copied in at their places. The collection shows it as the puzzle's preview. The main thread only measures where the pieces
/// lie; the pixels are combined and encoded by a worker job, one rebuild after another.
/// </summary>
public static class PuzzleProgressImageState
{
    const float _alphaCutoff = 0.01f;

    /// <summary>The blank picture of the last puzzle that needed one; made anew for a puzzle of another size.</summary>
    public static Texture? EmptyPuzzleTexture { get; private set; }

    static string _currentPuzzleId = "";
    static readonly Dictionary<string, Func<PixelBuffer>> _currentPuzzlePiecesLut = [];
    static Task _lastRebuild = Task.CompletedTask;

    public static void GenerateEmptyImage(IQPuzzleDataModel puzzleDataModel)
    {
        var (width, height) = SizeOf(puzzleDataModel);
        if (EmptyPuzzleTexture is { } blank && (blank.Width, blank.Height) == (width, height)) return;

        EmptyPuzzleTexture = CreateEmptyImgCmd.Execute(puzzleDataModel);
    }

    /// <summary>Writes the blank picture as the puzzle's progress, after any rebuild that is under way.</summary>
    public static Task SetProgressImageToEmpty(IQPuzzleDataModel? puzzleDataModel)
    {
        if (puzzleDataModel is null) return Task.CompletedTask;

        GenerateEmptyImage(puzzleDataModel);
        var (width, height) = SizeOf(puzzleDataModel);
        return Enqueue(() => WriteBlank(puzzleDataModel.Id, width, height));
    }

    /// <summary>
    /// Measures the pieces now; the picture is made and written after any rebuild that is under way. It has the size of this
    /// puzzle's blank picture, also when the blank picture in hand is already the next puzzle's.
    /// </summary>
    public static Task UpdateProgressImgAsync(
        string puzzleId, IReadOnlyList<PuzzlePieceDraggableCtrl?> puzzlePieceDraggableCtrls, Node puzzleMaskRectTransform,
        PuzzleVisualDataRuntimeAssets? puzzleVisualDataRuntimeAsset)
    {
        if (EmptyPuzzleTexture is not { } blank) return Task.CompletedTask;

        if (_currentPuzzleId != puzzleId)
        {
            _currentPuzzlePiecesLut.Clear();
            _currentPuzzleId = puzzleId;
        }

        var (width, height) = GetPuzzleQry.Execute(puzzleId) is { gridSize.IsSound: true } drawn ? SizeOf(drawn) : (blank.Width, blank.Height);
        var batch = puzzlePieceDraggableCtrls.OfType<PuzzlePieceDraggableCtrl>()
            .Select(piece => ProcessPuzzlePiece(puzzleId, piece, puzzleMaskRectTransform, puzzleVisualDataRuntimeAsset, width))
            .OfType<BatchEntry>()
            .ToArray();
        return Enqueue(() => Rebuild(puzzleId, batch, width, height, puzzleVisualDataRuntimeAsset));
    }

    /// <summary>Where the piece's picture goes, in pixels of the progress picture from its bottom left; null for a piece that is not drawn.</summary>
    public static BatchEntry? ProcessPuzzlePiece(
        string puzzleId, PuzzlePieceDraggableCtrl currentPiece, Node puzzleMaskRectTransform,
        PuzzleVisualDataRuntimeAssets? puzzleVisualDataRuntimeAsset, int blankWidth)
    {
        if (currentPiece.PieceProgressDTO is not { } record || record.puzzlePiecePlacementState == PuzzlePiecePlacementStates.InBank) return null;
        if (PixelsOf(puzzleId, currentPiece.PieceId, puzzleVisualDataRuntimeAsset) is not { } pixels) return null;

        var (piece, mask) = (currentPiece.GetRectTransform().WorldCorners(), puzzleMaskRectTransform.WorldCorners());
        var span = mask[3].X - mask[0].X;
        if (span <= 0) return null;

        var perUnit = blankWidth / span;
        var size = currentPiece.GetRectTransform().Size;
        return new BatchEntry(
            (int)MathF.Round((piece[0].X - mask[0].X) * perUnit), (int)MathF.Round((piece[0].Y - mask[0].Y) * perUnit),
            (int)MathF.Round(size.X), (int)MathF.Round(size.Y), pixels, currentPiece.PieceId);
    }

    /// <summary>Combines the pieces into a clear picture; what would not fit inside is left out.</summary>
    public static PixelBuffer Compose(int width, int height, IEnumerable<BatchEntry> batch)
    {
        var picture = new PixelBuffer(width, height);
        foreach (var entry in batch)
        {
            if (entry.X < 0 || entry.Y < 0 || entry.Width <= 0 || entry.Height <= 0) continue;
            if (entry.X + entry.Width > width || entry.Y + entry.Height > height) continue;

            picture.Paste(entry.Pixels().Resized(entry.Width, entry.Height), entry.X, entry.Y, _alphaCutoff);
        }

        return picture;
    }

    static Func<PixelBuffer>? PixelsOf(string puzzleId, string pieceId, PuzzleVisualDataRuntimeAssets? assets)
    {
        if (_currentPuzzlePiecesLut.TryGetValue(pieceId, out var known)) return known;
        if (assets?.GetSpriteForPieceId(puzzleId, pieceId)?.Texture is not { IsDestroyed: false } texture) return null;

        var lazy = new Lazy<PixelBuffer>(texture.Snapshot());
        return _currentPuzzlePiecesLut[pieceId] = () => lazy.Value;
    }

    static async Task Rebuild(string puzzleId, BatchEntry[] batch, int width, int height, PuzzleVisualDataRuntimeAssets? assets)
    {
        var (picture, image) = await Worker.Run(() =>
        {
            var composed = Compose(width, height, batch);
            return (composed, composed.ToImage());
        });

        var texture = GetNewTexture2DQry.Execute(width, height);
        texture.Replace(image);
        assets?.DeleteCurrentProgressTextureAndSprite();
        assets?.SetProgressSprite(GetSpriteForPuzzlePieceQry.GetSpriteFromTexture2D(texture));

        await SaveTexture2dToFileCmd.ExecuteAsyncPng(() => picture, GetPuzzlePiecePathQry.Execute(puzzleId, GetFileNameForPuzzlePieceQry.GetProgression()));
        PuzzleEvents.NotifyProgressImageUpserted(puzzleId);
    }

    static async Task WriteBlank(string puzzleId, int width, int height)
    {
        await SaveTexture2dToFileCmd.ExecuteAsyncPng(() => new PixelBuffer(width, height),
            GetPuzzlePiecePathQry.Execute(puzzleId, GetFileNameForPuzzlePieceQry.GetProgression()));

        if (PuzzleGameState.GetPuzzleVisualDataRuntimeAssets() is { } assets && PuzzleGameState.GetConfig()?.Id == puzzleId)
        {
            assets.DeleteCurrentProgressTextureAndSprite();
            assets.LoadProgressSprite(puzzleId);
        }

        PuzzleEvents.NotifyProgressImageUpserted(puzzleId);
    }

    /// <summary>Rebuilds run one after another, so the file and the sprite end with the last one asked for.</summary>
    static Task Enqueue(Func<Task> rebuild) => _lastRebuild = After(_lastRebuild, rebuild);

    static async Task After(Task previous, Func<Task> rebuild)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        await rebuild();
    }

    static (int Width, int Height) SizeOf(IQPuzzleDataModel puzzle) =>
        (puzzle.gridSize.cols * PuzzleGameUiCacheState.CellSize, puzzle.gridSize.rows * PuzzleGameUiCacheState.CellSize);

    /// <param name="X">From the left of the progress picture, in pixels.</param>
    /// <param name="Y">From its bottom.</param>
    public sealed record BatchEntry(int X, int Y, int Width, int Height, Func<PixelBuffer> Pixels, string PieceId);
}
