using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether the player is far enough to be shown the way to the next chest.</summary>
public static class GetShouldShowGachaProgressBarQry
{
    public static bool Execute() =>
        IQPuzzleConfigState.IsEnabled
        && IQPuzzleProgressionState.InitialAssetsDownloaded
        && (GetFtueConfigQry.Execute() is not { enabled: true, ftueShowProgressBar: false } || IQPuzzleProgressionState.FeatureRevealed);
}
