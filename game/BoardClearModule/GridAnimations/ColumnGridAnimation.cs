/*
 * Yields one step per column, top to bottom: a grid of 3 starts with 0, 3, 6.
 */
namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>Column by column, from the left.</summary>
public sealed class ColumnGridAnimation : BaseGridAnimation
{
    public override IEnumerable<List<int>> ApplyPattern(int gridSize) =>
        UpTo(gridSize).Select(col => UpTo(gridSize).Select(row => GetIndex(row, col, gridSize)).ToList());
}
