namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>An order in which the cells of a square grid come or go. Cells are numbered row by row.</summary>
public abstract class BaseGridAnimation : DataAsset
{
    public static int GetIndex(int x, int y, int gridSize) => x * gridSize + y;

    /// <summary>Each step holds the cells that start together.</summary>
    public abstract IEnumerable<List<int>> ApplyPattern(int gridSize);

    protected static IEnumerable<int> UpTo(int count) => Enumerable.Range(0, count);

    /// <summary>
    /// A plain loop rather than the library's chunking, whose code for whole numbers is not among what the published build compiles
    /// ahead, so that the first board cleared in this order does not wait for it to be compiled.
    /// </summary>
    protected static IEnumerable<List<int>> InChunks(IEnumerable<int> cells, int cellsPerChunk)
    {
        var size = Math.Max(1, cellsPerChunk);
        var chunk = new List<int>(size);
        foreach (var cell in cells)
        {
            chunk.Add(cell);
            if (chunk.Count < size) continue;

            yield return chunk;
            chunk = new List<int>(size);
        }

        if (chunk.Count > 0) yield return chunk;
    }
}
