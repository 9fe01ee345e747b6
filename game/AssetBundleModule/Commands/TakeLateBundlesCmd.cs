using Ironfern.AssetBundleModule.States;
using Ironfern.FtueVideoModule.Controllers;
using Ironfern.VisualDataModule.States;
using Zandrel;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>
/// Hands a bundle that arrived on a later try, after its first download failed, to whatever was left waiting for it: the tiles and
/// chests that show its pictures, the current journey's chain, an award set, the shared and tutorial bundles, a mechanic's video.
/// What already has a bundle of that id keeps it.
/// </summary>
public static class TakeLateBundlesCmd
{
    static bool subscribed;

    public static void Execute()
    {
        if (subscribed) return;

        subscribed = true;
        SDK.AssetBundles.BundleArrivedLate += id => Take(id).Forget();
    }

    static async Task Take(string id)
    {
        if (VisualDataAssetBundleState.IsBundleFailed(id)) await VisualDataAssetBundleState.Deliver(id);

        var journey = AssetBundleState.currentJourneyEvent;
        if (id == journey?.AssetBundleRewards && AssetBundleState.GetCorrectAssetBundle(id) is null)
            LoadCurrentJourneyRewardsAssetBundles.Execute(calledFromOffline: false);
        else if (id == journey?.AssetBundleMain && AssetBundleState.journeyBundle is null)
            await LoadCurrentJourneyAssetBundle.HandleJourneyAssetBundleAsync(id);
        else if (AssetBundleState.AwardsAssetBundles.TryGetValue(id, out var awards) && !awards.IsAlive())
            AssetBundleState.AddOrSetAwardAssetBundle(id, await SDK.AssetBundles.LoadCachedAssetBundleAsync(id));

        if (id == LoadCommonAssetBundlesCmd.SharedBundleName && AssetBundleState.sharedBundle is null
            || id == LoadCommonAssetBundlesCmd.TutorialBundleName && AssetBundleState.tutorialBundle is null)
            await LoadCommonAssetBundlesCmd.HandleGenericBundle(id);

        await DownloadAndCacheFtueVideoCtrl.TakeLate(id);
    }
}
