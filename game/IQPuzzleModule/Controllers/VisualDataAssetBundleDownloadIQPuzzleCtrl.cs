/*
 * Reruns the inherited download check whenever the config or the puzzle unlock value changes, as
 * long as the collection is enabled. The bundle list is built afresh on each call from config and
 * progress, chests first, then regular puzzles and grand prizes. When a download finishes, the
 * same list decides whether the initial assets are complete, a flag that
 * GetPuzzleFeatureRevealedQry needs before the lobby shows the collection.
 */
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.VisualDataModule.Controllers;
using Ironfern.VisualDataModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Fetches the pictures of every chest, and of each puzzle one chest before it becomes available.</summary>
public sealed class VisualDataAssetBundleDownloadIQPuzzleCtrl : VisualDataAssetBundleDownloadCtrl
{
    protected override void SubscribeActions()
    {
        IQPuzzleConfigState.ConfigChanged += TryInvokeActionResponse;
        IQPuzzleEvents.PuzzleUnlockValueChanged += TryInvokeActionResponse;
    }

    protected override void UnsubscribeActions()
    {
        IQPuzzleConfigState.ConfigChanged -= TryInvokeActionResponse;
        IQPuzzleEvents.PuzzleUnlockValueChanged -= TryInvokeActionResponse;
    }

    protected override bool IsActionInvokedValid() => IQPuzzleConfigState.IsEnabled && base.IsActionInvokedValid();

    protected override void OnAssetsFinishedDownloading()
    {
        base.OnAssetsFinishedDownloading();
        if (IQPuzzleProgressionState.InitialAssetsDownloaded) return;
        // One bundle that is not configured yet leaves the flag unset, and the next finished
        // download tests again. Once it is set, the return above skips this work.
        if (GatherAssetBundleIds().TrueForAll(VisualDataAssetBundleState.IsBundleConfigured)) SetPuzzleInitialAssetsDownloadedCmd.Execute();
    }

    protected override List<string> GatherAssetBundleIds()
    {
        List<string> assetBundleIds = [];
        GatherGachaBundleIds(assetBundleIds);
        GatherPuzzleBundleIds(assetBundleIds);
        return assetBundleIds;
    }

    static void GatherGachaBundleIds(List<string> assetBundleIds)
    {
        foreach (var chest in GetIQPuzzleGachaConfigQry.Execute()?.gachaDataModels ?? []) AddOnce(assetBundleIds, chest.assetBundleId);
    }

    /// <summary>A puzzle's pictures come one chest before it becomes available.</summary>
    static void GatherPuzzleBundleIds(List<string> assetBundleIds)
    {
        foreach (var puzzle in GetAllPuzzlesQry.Execute().Present().Concat(GetAllGrandPrizePuzzlesQry.Execute().Present()))
            if (!IsPuzzleLockedQry.Execute(puzzle, unlockProgressModifier: 1)) AddOnce(assetBundleIds, puzzle.assetBundleId);
    }

    /// <summary>
    /// Chests and puzzles may name the same bundle, so an id is kept only at its first appearance.
    /// </summary>
    static void AddOnce(List<string> assetBundleIds, string? id)
    {
        if (!string.IsNullOrEmpty(id) && !assetBundleIds.Contains(id)) assetBundleIds.Add(id);
    }
}
