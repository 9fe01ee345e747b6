namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>A few cells at a time, in a random order.</summary>
public sealed class RandomCellsGridAnimation : BaseGridAnimation
{
    public int cellsPerChunk = 4;

    public override IEnumerable<List<int>> ApplyPattern(int gridSize)
    {
        var cells = UpTo(gridSize * gridSize).ToArray();
        Rng.Cosmetic.Shuffle(cells);
        return InChunks(cells, cellsPerChunk);
    }
}
