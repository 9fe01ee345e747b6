namespace Ironfern.AssetBundleModule.Queries;

/// <summary>Where the shipped copy of a journey's bundle would lie.</summary>
public static class GetStreamingAssetsPathForBundleQry
{
    public static string PlatformFolder => Path.Combine(App.StreamingFolder, "AssetBundles", GetPlatformStringQry.Execute());

    /// <summary>Null unless the name, which comes from a server, is a plain file name.</summary>
    public static string? Execute(string assetBundleName) =>
        SafeFile.IsPlainName(assetBundleName) ? Path.Combine(PlatformFolder, "OfflineJourney", assetBundleName) : null;
}
