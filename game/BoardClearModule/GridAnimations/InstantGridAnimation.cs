/*
 * Yields a single step with every index, so the step delay is waited once.
 */
namespace Ironfern.BoardClearModule.GridAnimations;

/// <summary>All cells at once.</summary>
public sealed class InstantGridAnimation : BaseGridAnimation
{
    public override IEnumerable<List<int>> ApplyPattern(int gridSize) => [[.. UpTo(gridSize * gridSize)]];
}
