using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Switches chests on for good, once the collection's first pictures have arrived.</summary>
public static class SetPuzzleInitialAssetsDownloadedCmd
{
    public static void Execute() => IQPuzzleProgressionState.SetInitialAssetsDownloaded();
}
