using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Announces that the server has changed the config, and fits the progress to it.</summary>
public static class TriggerIQPuzzleConfigModifiedCmd
{
    public static void Execute()
    {
        IQPuzzleConfigState.ConfigModified?.Invoke();
        IQPuzzleProgressionState.OnIQPuzzleConfigModified();
    }
}
