namespace Ironfern.AssetBundleModule.Queries;

/// <summary>The name of the folder that holds this platform's shipped bundles.</summary>
public static class GetPlatformStringQry
{
    public static string Execute() => App.Platform;
}
