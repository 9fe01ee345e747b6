using Ironfern.IQPuzzleModule.Commands;
using Ironfern.PuzzleGameModule.States;
using Ironfern.VisualDataModule.States;

namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>Opens a puzzle of the collection in the picture puzzle. The screen shows once the puzzle's pictures are loaded.</summary>
public static class LoadAndShowPuzzleCmd
{
    /// <summary>Holds the open puzzle's pictures until the next puzzle is opened.</summary>
    static readonly object Owner = new();
    static readonly Action<VisualDataRuntimeAssets?> Callback = OnRuntimeAssetLoaded;
    static string? _heldBundleId;

    public static void Execute(IQPuzzleDataModel? puzzleDataModel)
    {
        if (puzzleDataModel is null) return;

        PuzzleGameState.SetConfig(puzzleDataModel);
        var previous = _heldBundleId;
        _heldBundleId = puzzleDataModel.assetBundleId;
        VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>(Owner, puzzleDataModel.assetBundleId, Callback);
        if (previous is not null && previous != _heldBundleId) VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(Owner, previous, Callback);
        IQPuzzleOpenedCmd.Execute(puzzleDataModel.Id);
    }

    /// <summary>Assets of another kind, or none, leave the puzzle unopened.</summary>
    public static void OnRuntimeAssetLoaded(VisualDataRuntimeAssets? visualDataRuntimeAssets)
    {
        if (visualDataRuntimeAssets is not PuzzleVisualDataRuntimeAssets assets) return;

        PuzzleGameState.SetPuzzleVisualDataRuntimeAssets(assets);
        PuzzleGameState.CheckAndOpenPuzzle();
    }
}
