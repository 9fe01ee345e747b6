using Zandrel;

namespace Ironfern.VisualDataModule.States;

/// <summary>
/// One bundle's runtime assets: loaded once for all their users, and disposed when the last of them leaves. A server may list any
/// number of pictures, so a bundle that nothing uses stays loaded only while few others wait likewise, and is read again from the
/// cache, or fetched again, when it is next asked for.
/// </summary>
public sealed class VisualDataAssetBundleContainer(string assetBundleId)
{
    readonly string _assetBundleId = assetBundleId;
    readonly List<object> usages = [];
    AssetBundle? _assetBundle;
    AssetLoad? _assetBundleRequest;
    VisualDataRuntimeAssets? _runtimeAssets;
    Action<VisualDataRuntimeAssets?>? _onLoadComplete;
    bool _configured;
    bool _fetching;
    bool _missing;
    bool _failed;

    public string AssetBundleId => _assetBundleId;

    /// <summary>Null before the bundle arrives, and whenever nothing uses it.</summary>
    public AssetBundle? AssetBundle => _assetBundle.IsAlive() ? _assetBundle : null;

    /// <summary>A bundle has been handed over, whether or not it is loaded now.</summary>
    public bool Configured => _configured;

    /// <summary>No bundle has been handed over, and what was sent for it was refused, or it is not listed.</summary>
    public bool Missing => _missing && !_configured;

    /// <summary>No bundle has been handed over, and the last try to fetch one failed for a reason that may pass.</summary>
    public bool Failed => _failed && !_configured;

    public bool HasUsages => _onLoadComplete is not null || usages.Count > 0 || _runtimeAssets is not null;

    public void ConfigureBundle(AssetBundle bundle)
    {
        (_assetBundle, _configured, _missing, _failed) = (bundle, true, false, false);
        if (HasUsages) LoadAssetBundle();
        else UnloadWhenUnused();
    }

    public void LoadRuntimeAssets<T>(object usingObject, Action<VisualDataRuntimeAssets?>? onLoadComplete)
        where T : VisualDataRuntimeAssets, new()
    {
        if (_missing)
        {
            onLoadComplete?.Invoke(null);
            return;
        }

        if (Configured && AssetBundle is null && !_fetching)
        {
            RegisterUsage(usingObject);
            _runtimeAssets ??= new T();
            _onLoadComplete += onLoadComplete;
            Refetch().Forget();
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
        if (Failed && !_fetching) AskAgain().Forget();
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
        UnloadWhenUnused();
    }

    /// <summary>
    /// The bundle was refused on arrival, or is not listed: who waits for it, and who asks for it from now on, gets null at once
    /// instead of waiting for ever. A bundle handed over later is used as ever.
    /// </summary>
    public void SetMissing()
    {
        if (Configured) return;

        _missing = true;
        GiveUp();
    }

    /// <summary>The try failed, and the next may not: who waits goes on waiting, for a later pass or for the next to ask.</summary>
    public void SetFailed()
    {
        if (!Configured && !_missing) _failed = true;
    }

    /// <summary>A user asks for the pictures of a bundle that failed: it is fetched again, and handed over to all who wait if it comes.</summary>
    async Task AskAgain()
    {
        (_fetching, _failed) = (true, false);
        try
        {
            await VisualDataAssetBundleState.Deliver(_assetBundleId);
        }
        finally
        {
            _fetching = false;
        }
    }

    void RegisterUsage(object usage)
    {
        VisualDataAssetBundleState.NoLongerIdle(this);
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

    /// <summary>
    /// On the next turn of the loop, so that a user who leaves and one who comes in the same frame share one load. The bundle then
    /// waits among the idle ones, and is unloaded only when too many wait.
    /// </summary>
    void UnloadWhenUnused() => MainThread.Post(() =>
    {
        if (IsIdle) VisualDataAssetBundleState.BecameIdle(this);
    });

    bool IsIdle => !HasUsages && _assetBundleRequest is null && AssetBundle is not null;

    /// <summary>Unloads the bundle unless something has come to use it since it became idle.</summary>
    internal void UnloadIfIdle()
    {
        if (!IsIdle) return;

        AssetBundle!.Unload(destroyAssets: false);
        _assetBundle = null;
    }

    /// <summary>The bundle from the cache, or else downloaded again; who waits for it gets null if neither can be had.</summary>
    async Task Refetch()
    {
        _fetching = true;
        var bundle = await VisualDataAssetBundleState.Fetch(_assetBundleId, () => HasUsages);
        _fetching = false;
        if (bundle is not null)
        {
            _assetBundle = bundle;
            if (HasUsages) LoadAssetBundle();
            else UnloadWhenUnused();
            return;
        }

        GiveUp();
    }

    void GiveUp()
    {
        var waiting = _onLoadComplete;
        (_onLoadComplete, _runtimeAssets) = (null, null);
        usages.Clear();
        waiting.SafeInvoke(null);
    }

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
        else UnloadWhenUnused();
    }
}
