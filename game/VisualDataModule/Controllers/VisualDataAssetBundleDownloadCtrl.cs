using Ironfern.VisualDataModule.States;
using Zandrel;

namespace Ironfern.VisualDataModule.Controllers;

/// <summary>The base of behaviours that fetch and register a feature's picture bundles, whenever their list may have changed.</summary>
public abstract class VisualDataAssetBundleDownloadCtrl : Behaviour
{
    /// <summary>Fetches one bundle and hands it over, as <see cref="VisualDataAssetBundleState.Deliver"/> tells.</summary>
    public static async Task LoadAssetBundle(string assetBundleName)
    {
        await Clock.Delay(1);
        await VisualDataAssetBundleState.Deliver(assetBundleName);
    }

    protected override void OnEnabled()
    {
        TryInvokeActionResponse();
        SubscribeActions();
    }

    protected override void OnDisabled() => UnsubscribeActions();

    /// <summary>Attach <see cref="TryInvokeActionResponse"/> to each event after which the ids may differ.</summary>
    protected abstract void SubscribeActions();

    protected abstract void UnsubscribeActions();

    protected virtual void TryInvokeActionResponse()
    {
        if (IsActionInvokedValid()) OnActionInvoked();
    }

    protected virtual bool IsActionInvokedValid() => true;

    /// <summary>A pass is over, whatever it managed to fetch.</summary>
    protected virtual void OnAssetsFinishedDownloading() { }

    protected abstract List<string>? GatherAssetBundleIds();

    void OnActionInvoked()
    {
        if (GatherAssetBundleIds() is { Count: > 0 } ids) LoadAll([.. ids]).Forget();
    }

    /// <summary>
    /// Bundles start one after another, and one that stalls is given up within seconds; those that failed so are tried once more after
    /// the rest, which they hold up no longer, and later again by the loader itself.
    /// </summary>
    async Task LoadAll(string[] ids)
    {
        await Clock.Delay(1);
        foreach (var id in ids) await LoadAssetBundle(id);
        foreach (var id in ids.Where(VisualDataAssetBundleState.IsBundleFailed)) await LoadAssetBundle(id);
        OnAssetsFinishedDownloading();
    }
}
