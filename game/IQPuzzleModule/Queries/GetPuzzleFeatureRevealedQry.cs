using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether the lobby shows the way into the collection.</summary>
public static class GetPuzzleFeatureRevealedQry
{
    public static bool Execute() =>
        IQPuzzleConfigState.IsEnabled
        && IQPuzzleProgressionState.InitialAssetsDownloaded
        && (!IQPuzzleFtueState.FtueEnabled || IQPuzzleProgressionState.FeatureRevealed);
}
