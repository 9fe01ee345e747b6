using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Shows the way into the collection, from the first chest on.</summary>
public static class SetPuzzleFeatureRevealedCmd
{
    public static void Execute()
    {
        if (IQPuzzleProgressionState.FeatureRevealed) return;
        IQPuzzleProgressionState.SetFeatureRevealed();
        IQPuzzleEvents.PuzzleFeatureRevealed?.Invoke();
    }
}
