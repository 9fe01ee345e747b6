using Ironfern.AssetBundleModule.Queries;
using Ironfern.AssetBundleModule.States;
using Ironfern.NetworkingModule.States;
using Zandrel;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>The steps that the loading of a journey's main bundle and that of its awards bundle have in common.</summary>
static class JourneyBundleSources
{
    static readonly Dictionary<string, Task<AssetBundle?>> ShippedLoads = [];

    /// <summary>
    /// Null also for a cached file that turns out damaged, so that the other sources get their turn. The file is read, checked and made
    /// into assets off the main thread.
    /// </summary>
    /// <param name="reads">What the bundle's users read of it (<see cref="AssetBundleConsts.PicturesRead"/> and the like).</param>
    public static async Task<AssetBundle?> FromCache(string id, AssetReads reads) =>
        SDK.AssetBundles.IsBundleCached(id) ? await SDK.AssetBundles.LoadCachedAssetBundleAsync(id, reads) : null;

    public static bool IsShippedCopyLoaded(string name) => AssetBundleState.StreamingAssetBundles.GetValueOrDefault(name).IsAlive();

    /// <summary>A shipped copy is loaded once, and again only after it has been unloaded.</summary>
    public static async Task<AssetBundle?> FromShippedCopy(string name)
    {
        if (AssetBundleState.StreamingAssetBundles.GetValueOrDefault(name) is { IsDestroyed: false } loaded) return loaded;

        // The pass with the offline journey and the one with the server's often overlap.
        if (ShippedLoads.GetValueOrDefault(name) is not { IsCompleted: false } load)
            ShippedLoads[name] = load = LoadStreamingAssetsBundleQry.Execute(name);

        return await load is { } bundle ? AssetBundleState.StreamingAssetBundles[name] = bundle : null;
    }

    /// <summary>The cached bundle, or else the shipped copy; null when there is neither.</summary>
    public static Task<AssetBundle?> WithoutDownload(AssetBundleNameVariants names) =>
        WithoutDownload(names.assetBundleName, names.assetBundleNameWithVersion, AssetBundleConsts.PicturesRead);

    /// <summary>An awards bundle ships under its "rewards" name.</summary>
    public static Task<AssetBundle?> WithoutDownload(RewardsAssetBundleNameVariants names) =>
        WithoutDownload(names.assetBundleName, names.assetBundleNameWithVersionRewards, AssetBundleConsts.AwardsRead);

    static async Task<AssetBundle?> WithoutDownload(string id, string shippedName, AssetReads reads)
    {
        if (await FromCache(id, reads) is { } cached) return cached;

        return await HasStreamingAssetsBundleQry.Execute(shippedName) ? await FromShippedCopy(shippedName) : null;
    }

    public static void MarkLastBundleDone()
    {
        if (AssetBundleState.AssetBundleIds is [.., var last]) DownloadState.UpdateProgress(last, 1);
    }
}
