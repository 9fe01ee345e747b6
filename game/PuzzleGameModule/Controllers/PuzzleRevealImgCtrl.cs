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

    /// <summary>A bundle without the picture shows none, rather than the last puzzle's.</summary>
    void Show(VisualDataRuntimeAssets? assets)
    {
        if (assets is PuzzleVisualDataRuntimeAssets puzzle) _imgReveal.Sprite = puzzle.RevealImage;
    }
}
