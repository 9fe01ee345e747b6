using Ironfern.NetworkingModule.Queries;
using Zandrel;

namespace Ironfern.VisualDataModule.States;

/// <summary>Shares the pictures of each item's bundle among the objects that show the item.</summary>
public static class VisualDataAssetBundleState
{
    static readonly Dictionary<string, VisualDataAssetBundleContainer> visualDataAssetBundleContainers = [];

    /// <summary>
    /// What the bundles of looks hold that their users take: pictures alone. Whatever else a server puts in one, data of tens of
    /// megabytes among it, is never unpacked.
    /// </summary>
    public static readonly AssetReads Pictures = AssetReads.Pictures;

    /// <summary>
    /// Calls back when the assets are there, however long the bundle takes, or with null when they never will be.
    /// Hand the same user and callback to <see cref="DeregisterRuntimeAssetUsage"/> when the item is no longer shown.
    /// </summary>
    public static void GetRuntimeAssets<T>(object usingObject, string? bundleId, Action<VisualDataRuntimeAssets?>? onLoadComplete)
        where T : VisualDataRuntimeAssets, new()
    {
        if (string.IsNullOrEmpty(bundleId)) onLoadComplete?.Invoke(null);
        else EnsureContainerExists(bundleId).LoadRuntimeAssets<T>(usingObject, onLoadComplete);
    }

    public static void DeregisterRuntimeAssetUsage(
        object usingObject, string? bundleId, Action<VisualDataRuntimeAssets?>? onLoadComplete) =>
        Find(bundleId)?.DeregisterRuntimeAssetUsage(usingObject, onLoadComplete);

    /// <summary>The first bundle of an id holds while it is loaded; once it has been let go, a new one takes its place.</summary>
    public static void AddBundle(string? bundleId, AssetBundle bundle)
    {
        if (string.IsNullOrEmpty(bundleId)) return;
        if (EnsureContainerExists(bundleId) is { AssetBundle: null } container) container.ConfigureBundle(bundle);
    }

    /// <summary>No bundle of the id can be had: its users are told so, and shown that it has no pictures, instead of waiting.</summary>
    public static void SetMissing(string? bundleId)
    {
        if (!string.IsNullOrEmpty(bundleId)) EnsureContainerExists(bundleId).SetMissing();
    }

    /// <summary>The last try to fetch the bundle failed, and the next may not: its users go on waiting, and the next to ask tries again.</summary>
    public static void SetFailed(string? bundleId)
    {
        if (!string.IsNullOrEmpty(bundleId)) EnsureContainerExists(bundleId).SetFailed();
    }

    /// <summary>True while the last try to fetch a bundle that was never handed over failed for a reason that may pass.</summary>
    public static bool IsBundleFailed(string? bundleId) => Find(bundleId)?.Failed == true;

    /// <summary>
    /// Fetches one bundle and hands it over, unless one has been handed over before: its pictures are read again, or fetched again,
    /// only when something shows them. Offline, a bundle that is not in the cache is passed over. One whose answer was refused (or
    /// whose id is not listed) is missing for the session, and is not fetched again unless the server lists it anew, at another
    /// address; one that failed for another reason, an error status, a time-out or a full cache, is failed: who waits for it goes on
    /// waiting, and it is fetched again when next asked for, or delivered when the loader's own later try brings it. The file is read
    /// and checked off the main thread.
    /// </summary>
    internal static async Task Deliver(string bundleId)
    {
        if (IsBundleConfigured(bundleId)) return;
        if (Find(bundleId) is { Missing: true } && SDK.AssetBundles.IsBundleRefused(bundleId)) return;

        var mustDownload = !SDK.AssetBundles.IsBundleCached(bundleId);
        if (mustDownload && IsOfflineQry.Execute())
        {
            SetFailed(bundleId);
            return;
        }

        if (mustDownload) await SDK.AssetBundles.DownloadBundle(bundleId);
        var bundle = await SDK.AssetBundles.LoadCachedAssetBundleAsync(bundleId, Pictures);

        // Asked for twice at once, by a pass and by a user, it is handed over once.
        if (IsBundleConfigured(bundleId)) return;
        if (bundle is null)
        {
            if (SDK.AssetBundles.IsBundleRefused(bundleId)) SetMissing(bundleId);
            else SetFailed(bundleId);
            return;
        }

        AddBundle(bundleId, bundle);
        VisualDataModuleEvents.OnAssetBundleLoaded?.Invoke(bundleId, mustDownload);
    }

    /// <summary>True once a bundle has been handed over: it is loaded again whenever it is asked for.</summary>
    public static bool IsBundleConfigured(string? bundleId) => Find(bundleId)?.Configured == true;

    /// <summary>
    /// A bundle that was let go, read from the cache off the main thread, or else downloaded again unless the game is offline. One that
    /// nobody wants any more by the time it is in the cache is left there unread: a scroll through hundreds of puzzles asks for many
    /// that it has passed before they arrive.
    /// </summary>
    internal static async Task<AssetBundle?> Fetch(string bundleId, Func<bool> wanted)
    {
        if (!SDK.AssetBundles.IsBundleCached(bundleId))
        {
            if (IsOfflineQry.Execute()) return null;
            await SDK.AssetBundles.DownloadBundle(bundleId);
        }

        return wanted() ? await SDK.AssetBundles.LoadCachedAssetBundleAsync(bundleId, Pictures) : null;
    }

    /// <summary>
    /// Bundles that nothing uses and that stay loaded, the one let go longest ago first: every picture that ships, and a few more.
    /// Reading one again costs its file and its pictures' decoding, so only what a server lists beyond these is unloaded.
    /// </summary>
    public static int MostIdleBundles { get; internal set; } = 24;

    /// <summary>
    /// What the bundles that wait loaded may hold in all: every picture that ships several times over, while a server's pictures of
    /// megabytes each are read again when next shown rather than held by the hundred megabytes.
    /// </summary>
    public static long MostIdleBytes { get; internal set; } = 16L << 20;

    static readonly LinkedList<VisualDataAssetBundleContainer> idle = [];

    internal static void BecameIdle(VisualDataAssetBundleContainer container)
    {
        // A bundle unloaded by other means, with its scene, waits no more.
        for (var (node, next) = (idle.First, idle.First?.Next); node is not null; (node, next) = (next, next?.Next))
            if (node.Value.AssetBundle is null) idle.Remove(node);
        idle.Remove(container);
        idle.AddLast(container);
        while ((idle.Count > MostIdleBundles || IdleBytes() > MostIdleBytes) && idle.First is { Value: var oldest })
        {
            idle.RemoveFirst();
            oldest.UnloadIfIdle();
        }
    }

    static long IdleBytes() => idle.Sum(container => container.AssetBundle?.SizeInBytes ?? 0);

    internal static void NoLongerIdle(VisualDataAssetBundleContainer container) => idle.Remove(container);

    static VisualDataAssetBundleContainer? Find(string? bundleId) => visualDataAssetBundleContainers.GetValueOrDefault(bundleId ?? "");

    static VisualDataAssetBundleContainer EnsureContainerExists(string bundleId) => Find(bundleId) ?? AddContainer(bundleId);

    static VisualDataAssetBundleContainer AddContainer(string bundleId) => visualDataAssetBundleContainers[bundleId] = new(bundleId);
}
