using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The number that decides which puzzles are available.</summary>
public static class GetPuzzleUnlockValueQry
{
    public static int Execute() => IQPuzzleProgressionState.PuzzleUnlockValue;
}
