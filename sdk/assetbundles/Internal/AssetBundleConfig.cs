namespace Zandrel.AssetBundles.Internal;

/// <summary>The downloadable bundles by id, in the order in which the ids were first added.</summary>
public sealed class AssetBundleConfig : OrderedDictionary<string, AssetBundleConfigItem?>
{
    public AssetBundleConfigItem? GetItem(string id) => this.GetValueOrDefault(id);
}

public sealed class AssetBundleConfigItem
{
    public string? Url;
}
