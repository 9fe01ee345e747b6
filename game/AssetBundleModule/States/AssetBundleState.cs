using Ironfern.AssetBundleModule.Queries;
using static Ironfern.AssetBundleModule.Queries.GetAssetBundleNameForAwardsQry;

namespace Ironfern.AssetBundleModule.States;

/// <summary>The bundles that the game has loaded, and the ids that it has asked for. A bundle that was unloaded reads as null.</summary>
public static class AssetBundleState
{
    public static AssetBundle? tutorialBundle { get => IfLoaded(field); set; }

    public static AssetBundle? sharedBundle { get => IfLoaded(field); set; }

    public static AssetBundle? journeyBundle { get => IfLoaded(field); set; }

    public static AssetLoadTypes journeyBundleLoadedType { get; set; } = AssetLoadTypes.None;

    public static AssetLoad? tutorialAssetBundleRequest { get; set; }

    public static AssetLoad? awardsAssetBundleRequest { get; set; }

    public static AssetLoad? journeyAssetBundleRequest { get; set; }

    /// <summary>The journey whose bundles are being loaded.</summary>
    public static GameServerBaseEventDataModel? currentJourneyEvent { get; set; }

    /// <summary>By the id that was asked for. An entry without a bundle marks an attempt that failed.</summary>
    public static Dictionary<string, AssetBundle?> AwardsAssetBundles { get; } = [];

    /// <summary>Every id asked for in this run, in order.</summary>
    public static List<string> AssetBundleIds { get; } = [];

    /// <summary>The shipped copies that were loaded, by file name.</summary>
    public static Dictionary<string, AssetBundle> StreamingAssetBundles { get; } = [];

    public static void AddBundleId(string? bundleId)
    {
        if (!string.IsNullOrEmpty(bundleId) && !AssetBundleIds.Contains(bundleId)) AssetBundleIds.Add(bundleId);
    }

    public static void AddOrSetAwardAssetBundle(string key, AssetBundle? assetBundle)
    {
        if (assetBundle.IsAlive()) AwardsAssetBundles[key] = assetBundle;
    }

    /// <summary>The awards bundle of that id, under whichever spelling it was loaded.</summary>
    public static AssetBundle? GetCorrectAssetBundle(string assetBundleId) =>
        SpellingsOf(assetBundleId).Select(AwardsAssetBundles.GetValueOrDefault).FirstOrDefault(bundle => bundle.IsAlive());

    /// <summary>Searches only the first atlas of an awards bundle.</summary>
    public static Sprite? GetSpriteByName(string? assetBundleId, string? spriteName) =>
        string.IsNullOrEmpty(assetBundleId) || string.IsNullOrEmpty(spriteName)
            ? null
            : GetCorrectAssetBundle(assetBundleId)?.GetAll<SpriteAtlas>().FirstOrDefault()?.GetSprite(spriteName);

    public static void UnloadBundles()
    {
        sharedBundle?.Unload(destroyAssets: false);
        journeyBundle?.Unload(destroyAssets: false);
        tutorialBundle?.Unload(destroyAssets: false);
    }

    public static void UnloadCurrentJourney() => journeyBundle?.Unload(destroyAssets: true);

    static string[] SpellingsOf(string id)
    {
        if (id.Contains(AssetBundleConsts.Awards)) return InOrder(id, ReplaceAwardsWithRewards(id));
        return id.Contains(AssetBundleConsts.Rewards) ? InOrder(ReplaceRewardsWithAwards(id), id) : [];

        static string[] InOrder(string awards, string rewards) =>
            [awards, GetValidAssetBundleNameQry.Execute(rewards), rewards, GetValidAssetBundleNameQry.Execute(awards)];
    }

    static AssetBundle? IfLoaded(AssetBundle? bundle) => bundle.IsAlive() ? bundle : null;
}
