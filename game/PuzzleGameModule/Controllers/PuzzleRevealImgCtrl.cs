using Ironfern.VisualDataModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>Puts the open puzzle's finished picture into the image that the reveal fades in.</summary>
public sealed class PuzzleRevealImgCtrl : PuzzleConfigChangedBaseCtrl
{
    public required Image _imgReveal;

    string? _heldBundleId;
    Action<VisualDataRuntimeAssets?>? _onLoaded;

    Action<VisualDataRuntimeAssets?> OnLoaded => _onLoaded ??= Show;

    protected override void ProcessData(IQPuzzleDataModel puzzleGridConfig)
    {
        if (_heldBundleId is { } previous && previous != puzzleGridConfig.assetBundleId)
            VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(this, previous, OnLoaded);
        _heldBundleId = puzzleGridConfig.assetBundleId;
        VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>(this, puzzleGridConfig.assetBundleId, OnLoaded);
    }

    void Show(VisualDataRuntimeAssets? assets)
    {
        if (assets is PuzzleVisualDataRuntimeAssets { RevealImage: { } picture }) _imgReveal.Sprite = picture;
    }
}
