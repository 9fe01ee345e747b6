namespace Ironfern.AssetBundleModule.Queries;

/// <summary>Whether a journey's bundle of that name ships with the game.</summary>
public static class HasStreamingAssetsBundleQry
{
    public static Task<bool> Execute(string assetBundleName) =>
        Task.FromResult(File.Exists(GetStreamingAssetsPathForBundleQry.Execute(assetBundleName)));
}
