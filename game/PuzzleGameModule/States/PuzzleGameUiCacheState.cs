using Ironfern.Game.Queries;

namespace Ironfern.PuzzleGameModule.States;

/// <summary>The block pictures that puzzles are built from, as pixels, and the grids made from them.</summary>
public static class PuzzleGameUiCacheState
{
    /// <summary>The side of one grid cell, in pixels, in every generated image.</summary>
    public const int CellSize = 128;

    public static readonly Color TransparentColor = Color.Clear;

    /// <summary>By colour index. Whichever worker job needs a block first decodes it.</summary>
    public static Dictionary<int, Lazy<PixelBuffer>> ShapeImagePixelsCache { get; } = [];

    /// <summary>PNG files by puzzle id.</summary>
    public static Dictionary<string, byte[]> PuzzleGridImageDataCache { get; } = [];

    /// <summary>Prepares, on the main thread, the drawing of those cells of a puzzle; a worker job can then call the result.</summary>
    /// <param name="cells">Row by row from the top; a cell without a colour stays transparent.</param>
    public static Func<PixelBuffer> PrepareBlocks(IQPuzzleDataModel puzzle, int[] cells, int cols)
    {
        var blocks = Array.ConvertAll(cells, cell => BlockFor(GetCellIntValueFromStringCodeQry.Execute(puzzle.grid.ElementAtOrDefault(cell))));
        var rows = cells.Length / cols;
        return () =>
        {
            var image = new PixelBuffer(cols * CellSize, rows * CellSize);
            foreach (var (i, block) in blocks.Index())
                if (block is not null) image.Paste(block.Value, i % cols * CellSize, (rows - 1 - i / cols) * CellSize);
            return image;
        };
    }

    static Lazy<PixelBuffer>? BlockFor(int colorIdx)
    {
        if (ShapeImagePixelsCache.TryGetValue(colorIdx, out var known)) return known;
        if (colorIdx == BlockTypes.EmptyIdx || ShapeImageLutDataModel.BuiltIn.GetSpriteByIndex(colorIdx) is not { } sprite) return null;

        var pixels = sprite.Texture.Snapshot();
        return ShapeImagePixelsCache[colorIdx] = new(() => pixels().Resized(CellSize, CellSize));
    }
}
