using static Ironfern.AssetBundleModule.AssetBundleConsts;

namespace Ironfern.AssetBundleModule.Queries;

/// <summary>Converts between the two spellings of an awards bundle's name.</summary>
public static class GetAssetBundleNameForAwardsQry
{
    public static string ReplaceAwardsWithRewards(string assetBundleName) => assetBundleName.Replace(Awards, Rewards);

    public static string ReplaceRewardsWithAwards(string assetBundleName) => assetBundleName.Replace(Rewards, Awards);
}
