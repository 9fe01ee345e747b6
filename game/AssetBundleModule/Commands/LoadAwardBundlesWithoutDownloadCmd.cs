using Ironfern.AssetBundleModule.States;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>Makes the awards bundles of finished journeys readable from the cache or the shipped copy. It downloads nothing.</summary>
public static class LoadAwardBundlesWithoutDownloadCmd
{
    public static async Task Execute(IEnumerable<string> bundleIds)
    {
        foreach (var id in bundleIds.Where(id => id != "").Distinct())
        {
            if (AssetBundleState.GetCorrectAssetBundle(id) is not null) continue;
            if (await JourneyBundleSources.WithoutDownload(new RewardsAssetBundleNameVariants(id)) is { } bundle) AssetBundleState.AddOrSetAwardAssetBundle(id, bundle);
        }
    }
}
