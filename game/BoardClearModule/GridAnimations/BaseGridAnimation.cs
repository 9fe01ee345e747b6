namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>An order in which the cells of a square grid come or go. Cells are numbered row by row.</summary>
public abstract class BaseGridAnimation : DataAsset
{
    public static int GetIndex(int x, int y, int gridSize) => x * gridSize + y;

    /// <summary>Each step holds the cells that start together.</summary>
    public abstract IEnumerable<List<int>> ApplyPattern(int gridSize);

    protected static IEnumerable<int> UpTo(int count) => Enumerable.Range(0, count);

    protected static IEnumerable<List<int>> InChunks(IEnumerable<int> cells, int cellsPerChunk) =>
        cells.Chunk(Math.Max(1, cellsPerChunk)).Select(chunk => chunk.ToList());
}
