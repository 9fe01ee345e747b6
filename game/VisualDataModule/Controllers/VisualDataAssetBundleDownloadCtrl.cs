using Ironfern.NetworkingModule.Queries;
using Ironfern.VisualDataModule.States;
using Zandrel;

namespace Ironfern.VisualDataModule.Controllers;

/// <summary>The base of behaviours that fetch and register a feature's picture bundles, whenever their list may have changed.</summary>
public abstract class VisualDataAssetBundleDownloadCtrl : Behaviour
{
    /// <summary>
    /// Offline, a bundle that is not in the cache is passed over; one that could not be had or was refused shows as missing. A bundle
    /// handed over before is passed over too: its pictures are read again, or fetched again, only when something shows them, and a pass
    /// runs at every chest, over every puzzle one chest ahead. The file is read and checked off the main thread.
    /// </summary>
    public static async Task LoadAssetBundle(string assetBundleName)
    {
        await Clock.Delay(1);
        if (VisualDataAssetBundleState.IsBundleConfigured(assetBundleName)) return;

        var mustDownload = !SDK.AssetBundles.IsBundleCached(assetBundleName);
        if (mustDownload && IsOfflineQry.Execute()) return;
        if (mustDownload) await SDK.AssetBundles.DownloadBundle(assetBundleName);
        if (await SDK.AssetBundles.LoadCachedAssetBundleAsync(assetBundleName, VisualDataAssetBundleState.Pictures) is not { } bundle)
        {
            // Gone offline, it may yet come; still in the cache, it lacked room beside the loaded bundles and is read again when shown;
            // otherwise it was refused or cannot be had, and nothing should wait for it.
            if (!IsOfflineQry.Execute() && !SDK.AssetBundles.IsBundleCached(assetBundleName)) VisualDataAssetBundleState.SetMissing(assetBundleName);
            return;
        }

        VisualDataAssetBundleState.AddBundle(assetBundleName, bundle);
        VisualDataModuleEvents.OnAssetBundleLoaded?.Invoke(assetBundleName, mustDownload);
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

    async Task LoadAll(string[] ids)
    {
        await Clock.Delay(1);
        foreach (var id in ids) await LoadAssetBundle(id);
        OnAssetsFinishedDownloading();
    }
}
