namespace Ironfern.AssetBundleModule.Queries;

/// <summary>A bundle's name with the version suffix, unless it holds that already.</summary>
public static class GetValidAssetBundleNameQry
{
    public static string Execute(string assetBundleName) =>
        assetBundleName.Contains(AssetBundleConsts.Version3) ? assetBundleName : assetBundleName + AssetBundleConsts.Version3;
}
