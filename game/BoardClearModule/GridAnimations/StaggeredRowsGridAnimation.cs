namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>Every row fills from the left, and the rows take random turns.</summary>
public sealed class StaggeredRowsGridAnimation : BaseGridAnimation
{
    public int cellsPerChunk = 4;

    public override IEnumerable<List<int>> ApplyPattern(int gridSize) => InChunks(Interleaved(gridSize), cellsPerChunk);

    static IEnumerable<int> Interleaved(int gridSize)
    {
        var rows = UpTo(gridSize).Select(row => new Queue<int>(Enumerable.Range(row * gridSize, gridSize))).ToList();
        while (rows.Count > 0)
        {
            var row = rows[Rng.Cosmetic.Next(rows.Count)];
            yield return row.Dequeue();
            if (row.Count == 0) rows.Remove(row);
        }
    }
}
