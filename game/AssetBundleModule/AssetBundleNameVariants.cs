using Ironfern.AssetBundleModule.Queries;

namespace Ironfern.AssetBundleModule;

/// <summary>A bundle's id, and the name that its shipped copy has.</summary>
public class AssetBundleNameVariants(string name)
{
    public string assetBundleName = name;
    public string assetBundleNameWithVersion = GetValidAssetBundleNameQry.Execute(name);

    public override string ToString() => SimpleJson.Write(this);
}

/// <summary>The shipped copy of an awards bundle also says "rewards" where the id says "awards".</summary>
public sealed class RewardsAssetBundleNameVariants : AssetBundleNameVariants
{
    public string assetBundleNameWithVersionRewards;

    public RewardsAssetBundleNameVariants(string name) : base(name) =>
        assetBundleNameWithVersionRewards = GetAssetBundleNameForAwardsQry.ReplaceAwardsWithRewards(assetBundleNameWithVersion);
}
