using Zandrel.AssetBundles.Internal;

namespace Zandrel.AssetBundles;

/// <summary>Delivers the bundles that the game server lists, by id. An unknown id is an error in the log, and no task ever fails.</summary>
public class AssetBundleManager
{
    const string ConfigKey = "asset_bundle_config";
    const string PersistentIdsKey = "persistent_asset_bundles";

    readonly AssetBundleLoader bundleLoader;
    readonly AssetBundleConfig config = [];
    readonly HashSet<string> persistentBundleIds = [];
    readonly HashSet<string> priorityBundleIds = [];
    CancellationTokenSource? pendingDelay;

    /// <summary>Whether every listed bundle is downloaded after each init call, asked for or not.</summary>
    public bool AutoDownload = true;

    public AssetBundleManager()
    {
        bundleLoader = new AssetBundleLoader(isListed: url => config.Values.Any(item => item?.Url == url));
        bundleLoader.ArrivedLate += url =>
        {
            foreach (var (id, item) in config.ToList())
                if (item?.Url == url) BundleArrivedLate?.Invoke(id);
        };
    }

    /// <summary>
    /// A bundle whose download failed, for a reason that may pass, has been tried again by itself and is now in the cache: whoever
    /// was told that it failed, and still waits for it, may load it now. Raised on the main thread, with the bundle's id.
    /// </summary>
    public event Action<string>? BundleArrivedLate;

    public virtual void Init()
    {
        persistentBundleIds.UnionWith(SimpleStorage.Instance.Load<string[]>(PersistentIdsKey) ?? []);
        MergeAssetBundleConfig(SimpleStorage.Instance.Load<AssetBundleConfig>(ConfigKey) ?? []);
        SDKCore.GameServer.InitCallCompleted += HandleInitCall;

        // Every download's analytics tell the cache's size, which is counted once by a walk: on a worker, before the first of them.
        Worker.Run(() => BundleCache.SizeInBytes).Forget();
    }

    public virtual void HandleInitCall(InitCallResponse response)
    {
        if (response.GetCustomSection<AssetBundleConfig>(ConfigKey) is { } section)
        {
            CleanUpAssetBundleConfigAndDeleteAssets(section);
            MergeAssetBundleConfig(section);
            SimpleStorage.Instance.Save(ConfigKey, config);
        }

        DownloadAllAssetBundles(SDKCore.RemoteConfig.GetInt("autoloading_assets_delay")).Forget();
    }

    /// <summary>
    /// Completes when the attempt is over; <see cref="IsBundleCached"/> then tells how it went. One that failed for a reason that may
    /// pass is tried again by itself, after a growing wait, and <see cref="BundleArrivedLate"/> tells when it comes.
    /// </summary>
    public Task DownloadBundle(string? bundleId)
    {
        BundleLog.Info($"Downloading asset bundle with id \"{bundleId}\"");
        return IsCorrectAssetBundleId(bundleId, out var url) ? bundleLoader.LoadAssetBundleToCache(url) : Task.CompletedTask;
    }

    /// <summary>The same bundle for as long as it stays loaded; null unless it is in the cache.</summary>
    /// <param name="reads">What its users read of it, all that is unpacked; null for everything.</param>
    public AssetBundle? LoadCachedAssetBundle(string? bundleId, AssetReads? reads = null)
    {
        BundleLog.Info($"Loading cached asset bundle with id \"{bundleId}\"");
        return IsCorrectAssetBundleId(bundleId, out var url) ? bundleLoader.LoadCachedAssetBundle(url, reads) : null;
    }

    /// <summary>
    /// As <see cref="LoadCachedAssetBundle"/>, reading the file, checking it and making its assets off the main thread; only the
    /// members that its users read are unpacked (null for all).
    /// </summary>
    public Task<AssetBundle?> LoadCachedAssetBundleAsync(string? bundleId, AssetReads? reads = null)
    {
        BundleLog.Info($"Loading cached asset bundle with id \"{bundleId}\"");
        return IsCorrectAssetBundleId(bundleId, out var url) ? bundleLoader.LoadCachedAssetBundleAsync(url, reads) : Task.FromResult<AssetBundle?>(null);
    }

    /// <summary>From the cache, after a download if need be.</summary>
    public async Task<AssetBundle?> LoadAssetBundle(string? bundleId, AssetReads? reads = null)
    {
        if (!IsCorrectAssetBundleId(bundleId, out _)) return null;

        await DownloadBundle(bundleId);
        return LoadCachedAssetBundle(bundleId, reads);
    }

    public bool IsBundleCached(string? bundleId) => IsCorrectAssetBundleId(bundleId, out var url) && bundleLoader.IsBundleCached(url);

    public bool IsBundleFailed(string? bundleId) => !IsCorrectAssetBundleId(bundleId, out var url) || bundleLoader.IsBundleFailed(url);

    /// <summary>
    /// True when the bundle cannot be had in this session: its id is not listed, or what the server sent for it was refused (a bad
    /// checksum, manifest or picture, or more than a bundle may hold). A bundle that failed for any other reason is worth asking for again.
    /// An unlisted id has been logged by the call that tried it, so it is not logged again here.
    /// </summary>
    public bool IsBundleRefused(string? bundleId) =>
        string.IsNullOrEmpty(bundleId) || config.GetItem(bundleId)?.Url is not { Length: > 0 } url || bundleLoader.IsBundleRefused(url);

    public float BundleProgress(string? bundleId) => IsCorrectAssetBundleId(bundleId, out var url) ? bundleLoader.BundleProgress(url) : 0;

    public float GetAssetsLoadingProgress(IReadOnlyCollection<string> bundleIds) =>
        bundleIds.Sum(id => BundleProgress(id) / bundleIds.Count);

    public void SetBundleLoadHighPriority(string bundleId)
    {
        if (!IsCorrectAssetBundleId(bundleId, out var url)) return;

        priorityBundleIds.Add(bundleId);
        bundleLoader.SetHighPriority(url);
    }

    /// <summary>Keeps the bundle when the server stops listing it.</summary>
    public void AddPersistentBundle(string bundleId)
    {
        BundleLog.Info($"Marking asset bundle \"{bundleId}\" to be persistent");
        if (persistentBundleIds.Add(bundleId)) SimpleStorage.Instance.Save(PersistentIdsKey, persistentBundleIds);
    }

    public void RemovePersistentBundle(string bundleId)
    {
        BundleLog.Info($"Removing asset bundle \"{bundleId}\" from persistent");
        if (persistentBundleIds.Remove(bundleId)) SimpleStorage.Instance.Save(PersistentIdsKey, persistentBundleIds);
    }

    /// <summary>
    /// The bundles that the player needs to play on, asked for as each download begins: the cache never removes them, nor refuses them
    /// for want of room that other bundles take.
    /// </summary>
    public void KeepBundles(Func<IEnumerable<string?>> bundleIds) =>
        BundleCache.Kept = () => bundleIds().Select(id => id is null ? null : config.GetItem(id)?.Url).OfType<string>().Select(BundleCache.NameOf);

    /// <summary>Starts an automatic download that is waiting out its delay.</summary>
    public void CancelDownloadAllAssetBundlesDelay() => pendingDelay?.Cancel();

    public void DeleteBundle(string bundleId)
    {
        BundleLog.Info($"Deleting asset bundle \"{bundleId}\"");
        if (config.GetItem(bundleId)?.Url is { } url) bundleLoader.DeleteBundle(url);
        config.Remove(bundleId);
    }

    bool IsCorrectAssetBundleId(string? bundleId, out string url)
    {
        url = string.IsNullOrEmpty(bundleId) ? "" : config.GetItem(bundleId)?.Url ?? "";
        if (url == "") BundleLog.Error($"Bundle id \"{bundleId}\" is not present in config");
        return url != "";
    }

    void CleanUpAssetBundleConfigAndDeleteAssets(AssetBundleConfig section)
    {
        foreach (var id in config.Keys.Except(section.Keys).Except(persistentBundleIds).ToList()) DeleteBundle(id);
    }

    void MergeAssetBundleConfig(AssetBundleConfig other)
    {
        foreach (var (id, item) in other) config[id] = item;
    }

    async Task DownloadAllAssetBundles(int delaySeconds)
    {
        if (!AutoDownload) return;
        if (delaySeconds != 0)
        {
            if (pendingDelay is not null) return;
            await WaitUnlessSkipped(delaySeconds);
        }

        bundleLoader.ClearQueue();
        foreach (var id in config.Keys) DownloadBundle(id).Forget();
        foreach (var id in priorityBundleIds) SetBundleLoadHighPriority(id);
    }

    async Task WaitUnlessSkipped(int seconds)
    {
        using var source = pendingDelay = new CancellationTokenSource();
        try
        {
            await Clock.Delay(TimeSpan.FromSeconds(seconds), source.Token);
        }
        catch (OperationCanceledException)
        {
            BundleLog.Info("Skip delay. Start download all asset bundles now");
        }

        pendingDelay = null;
    }
}
