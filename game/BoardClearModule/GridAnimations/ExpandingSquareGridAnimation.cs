/*
 * Yields one ring per step, walking its left and right columns and then its top and bottom rows,
 * so both walks add the corners.
 */
namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>Square rings from the centre outwards. A ring lists its corners twice.</summary>
public sealed class ExpandingSquareGridAnimation : BaseGridAnimation
{
    public override IEnumerable<List<int>> ApplyPattern(int gridSize)
    {
        // In a grid of 8, near runs from 3, the central 2 by 2, to 0, the outer edge.
        for (var near = gridSize / 2 - 1; near >= 0; near--)
        {
            var far = gridSize - 1 - near;
            List<int> ring = [];
            for (var i = near; i <= far; i++) ring.AddRange([GetIndex(i, near, gridSize), GetIndex(i, far, gridSize)]);
            for (var i = near; i <= far; i++) ring.AddRange([GetIndex(near, i, gridSize), GetIndex(far, i, gridSize)]);
            yield return ring;
        }
    }
}
