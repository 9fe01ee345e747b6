namespace Ironfern.AssetBundleModule.Queries;

/// <summary>Loads the shipped copy of a journey's bundle, anew on each call; null when it does not load.</summary>
public static class LoadStreamingAssetsBundleQry
{
    public static async Task<AssetBundle?> Execute(string assetBundleName)
    {
        if (GetStreamingAssetsPathForBundleQry.Execute(assetBundleName) is not { } path) return null;

        var load = AssetBundle.LoadAsync(path);
        await load;
        return load.Bundle;
    }
}
