using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Takes a config into use, and gives its new puzzles their progress entries.</summary>
public static class SetIQPuzzleConfigCmd
{
    public static void Execute(IQPuzzleConfigDataModel config)
    {
        IQPuzzleConfigState.SetIQPuzzleData(config);
        IQPuzzleProgressionState.OnIQPuzzleConfigSet();
    }
}
