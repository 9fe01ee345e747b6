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
        if (GatherAssetBundleIds().TrueForAll(VisualDataAssetBundleState.IsBundleConfigured)) SetPuzzleInitialAssetsDownloadedCmd.Execute();
    }

    protected override List<string> GatherAssetBundleIds() =>
        [.. GatherGachaBundleIds().Concat(GatherPuzzleBundleIds()).Where(id => id.Length > 0).Distinct()];

    static IEnumerable<string> GatherGachaBundleIds() =>
        GetIQPuzzleGachaConfigQry.Execute()?.gachaDataModels.Select(chest => chest.assetBundleId) ?? [];

    static IEnumerable<string> GatherPuzzleBundleIds() =>
        from puzzle in GetAllPuzzlesQry.Execute().Present().Concat(GetAllGrandPrizePuzzlesQry.Execute().Present())
        where !IsPuzzleLockedQry.Execute(puzzle, unlockProgressModifier: 1)
        select puzzle.assetBundleId;
}
