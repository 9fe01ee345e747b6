namespace Ironfern.VisualDataModule.States;

/// <summary>Shares the pictures of each item's bundle among the objects that show the item.</summary>
public static class VisualDataAssetBundleState
{
    static readonly Dictionary<string, VisualDataAssetBundleContainer> visualDataAssetBundleContainers = [];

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

    /// <summary>The first bundle of an id holds.</summary>
    public static void AddBundle(string? bundleId, AssetBundle bundle)
    {
        if (string.IsNullOrEmpty(bundleId)) return;
        if (EnsureContainerExists(bundleId) is { Configured: false } container) container.ConfigureBundle(bundle);
    }

    public static bool IsBundleConfigured(string? bundleId) => Find(bundleId)?.AssetBundle is not null;

    static VisualDataAssetBundleContainer? Find(string? bundleId) => visualDataAssetBundleContainers.GetValueOrDefault(bundleId ?? "");

    static VisualDataAssetBundleContainer EnsureContainerExists(string bundleId) => Find(bundleId) ?? AddContainer(bundleId);

    static VisualDataAssetBundleContainer AddContainer(string bundleId) => visualDataAssetBundleContainers[bundleId] = new(bundleId);
}
