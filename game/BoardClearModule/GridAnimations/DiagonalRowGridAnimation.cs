namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>A slanted front from the bottom left corner to the top right.</summary>
public sealed class DiagonalRowGridAnimation : BaseGridAnimation
{
    public override IEnumerable<List<int>> ApplyPattern(int gridSize)
    {
        for (var step = 0; step < 2 * gridSize - 1; step++)
        {
            var columns = UpTo(gridSize).Where(col => col <= step && step - col < gridSize);
            yield return [.. columns.Select(col => GetIndex(gridSize - 1 - step + col, col, gridSize))];
        }
    }
}
