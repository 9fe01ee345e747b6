using Zandrel;

namespace Ironfern.VisualDataModule.States;

/// <summary>One bundle's runtime assets: loaded once for all their users, and disposed when the last of them leaves.</summary>
public sealed class VisualDataAssetBundleContainer(string assetBundleId)
{
    readonly string _assetBundleId = assetBundleId;
    readonly List<object> usages = [];
    AssetBundle? _assetBundle;
    AssetLoad? _assetBundleRequest;
    VisualDataRuntimeAssets? _runtimeAssets;
    Action<VisualDataRuntimeAssets?>? _onLoadComplete;

    public string AssetBundleId => _assetBundleId;

    /// <summary>Null before the bundle arrives, and again once it is unloaded.</summary>
    public AssetBundle? AssetBundle => _assetBundle.IsAlive() ? _assetBundle : null;

    public bool Configured => _assetBundle is not null;

    public bool HasUsages => _onLoadComplete is not null || usages.Count > 0 || _runtimeAssets is not null;

    public void ConfigureBundle(AssetBundle bundle)
    {
        _assetBundle = bundle;
        if (HasUsages) LoadAssetBundle();
    }

    public void LoadRuntimeAssets<T>(object usingObject, Action<VisualDataRuntimeAssets?>? onLoadComplete)
        where T : VisualDataRuntimeAssets, new()
    {
        if (Configured && AssetBundle is null)
        {
            DeregisterUsage(usingObject);
            onLoadComplete?.Invoke(null);
            return;
        }

        RegisterUsage(usingObject);
        if (_runtimeAssets is { Initialised: true })
        {
            onLoadComplete?.Invoke(_runtimeAssets);
            return;
        }

        if (_runtimeAssets is null || !Configured) _runtimeAssets = new T();
        _onLoadComplete += onLoadComplete;
        LoadAssetBundle();
    }

    public void DeregisterRuntimeAssetUsage(object usingObject, Action<VisualDataRuntimeAssets?>? onLoadComplete)
    {
        _onLoadComplete -= onLoadComplete;
        DeregisterUsage(usingObject);
        ForgetTheDestroyed();
        if (usages.Count > 0) return;

        _onLoadComplete = null;
        _runtimeAssets?.Dispose();
        _runtimeAssets = null;
    }

    void RegisterUsage(object usage)
    {
        ForgetTheDestroyed();
        if (!usages.Contains(usage)) usages.Add(usage);
    }

    /// <summary>
    /// A user destroyed before it ever ran gets no destroyed hook in which to give the assets back, and would otherwise keep its whole
    /// scene alive, a lobby's worth with every game.
    /// </summary>
    void ForgetTheDestroyed()
    {
        usages.RemoveAll(static usage => usage is IDestroyable { IsDestroyed: true });
        foreach (var callback in _onLoadComplete?.GetInvocationList() ?? [])
            if (callback.Target is IDestroyable { IsDestroyed: true }) _onLoadComplete -= (Action<VisualDataRuntimeAssets?>)callback;
    }

    void DeregisterUsage(object usage) => usages.Remove(usage);

    void LoadAssetBundle()
    {
        if (_assetBundleRequest is not null || AssetBundle is not { } bundle) return;

        _assetBundleRequest = bundle.GetAllAsync();
        _assetBundleRequest.WhenDone(OnAssetBundleRequestCompleted);
    }

    void OnAssetBundleRequestCompleted()
    {
        // Cleared first, since a callback may give the assets back and ask for them again.
        var (request, assets, waiting) = (_assetBundleRequest!, _runtimeAssets, _onLoadComplete);
        (_assetBundleRequest, _onLoadComplete) = (null, null);

        assets?.AssignAssets(request);
        waiting.SafeInvoke(assets);
        if (assets is not null) VisualDataModuleEvents.OnVisualDataAssetBundleLoaded?.Invoke(AssetBundleId);
    }
}
