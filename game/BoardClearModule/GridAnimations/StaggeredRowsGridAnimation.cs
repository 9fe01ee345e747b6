/*
 * Queues each row's cell numbers, draws the next from a randomly picked row, and cuts that stream
 * into chunks whose cells start together.
 */
namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>Every row fills from the left, and the rows take random turns.</summary>
public sealed class StaggeredRowsGridAnimation : BaseGridAnimation
{
    public int cellsPerChunk = 4;

    public override IEnumerable<List<int>> ApplyPattern(int gridSize) => InChunks(Interleaved(gridSize), cellsPerChunk);

    static IEnumerable<int> Interleaved(int gridSize)
    {
        var rows = new List<Queue<int>>(gridSize);
        for (var row = 0; row < gridSize; row++)
        {
            var cells = new Queue<int>(gridSize);
            for (var col = 0; col < gridSize; col++) cells.Enqueue(row * gridSize + col);
            rows.Add(cells);
        }

        while (rows.Count > 0)
        {
            var row = rows[Rng.Cosmetic.Next(rows.Count)];
            yield return row.Dequeue();
            // An emptied row has to leave the list before the next draw, since Dequeue throws on
            // an empty queue.
            if (row.Count == 0) rows.Remove(row);
        }
    }
}
