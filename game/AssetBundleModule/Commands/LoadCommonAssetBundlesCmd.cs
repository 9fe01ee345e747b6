/*
 * Fills the shared and tutorial slots of AssetBundleState. Execute starts LoadMissing without
 * waiting for it, and that starts one load for each slot still null. Both go through
 * HandleGenericBundle, which downloads the bundle if it is not cached, reads it from the cache and
 * stores it by its name. TakeLateBundlesCmd enters at the same method for a bundle that arrived
 * late. A tutorial bundle also has its data model read and published.
 */
using Ironfern.AssetBundleModule.States;
using Ironfern.CrashReportModule;
using Ironfern.NetworkingModule.States;
using Ironfern.TutorialModule.States;
using Zandrel;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>Loads the shared and the tutorial bundle, whichever is still missing, from the cache or else by download.</summary>
public static class LoadCommonAssetBundlesCmd
{
    public const string SharedBundleName = "shared";
    public const string TutorialBundleName = "tutorial";
    public const string ProgressKeySharedBundle = "ab-shared";
    public const string ProgressKeyTutorialBundle = "ab-tutorial";

    public static void Execute() => LoadMissing().Forget();

    public static async Task HandleGenericBundle(string bundleId)
    {
        AssetBundleState.AddBundleId(bundleId);
        if (!SDK.AssetBundles.IsBundleCached(bundleId)) await SDK.AssetBundles.DownloadBundle(bundleId);

        // A failed download must not take away a bundle that arrived another way in the meantime.
        var reads = bundleId == TutorialBundleName ? AssetBundleConsts.TutorialRead : AssetBundleConsts.PicturesRead;
        if (await SDK.AssetBundles.LoadCachedAssetBundleAsync(bundleId, reads) is not { } bundle) return;

        if (bundleId == SharedBundleName) AssetBundleState.sharedBundle = bundle;
        if (bundleId == TutorialBundleName) TakeTutorial(bundle);
    }

    static async Task LoadMissing()
    {
        // The slots are looked at after the delay, so a bundle that was stored during it is not
        // loaded a second time.
        await Clock.Delay(1);
        if (AssetBundleState.sharedBundle is null) LoadShared().Forget();
        if (AssetBundleState.tutorialBundle is null) LoadTutorial().Forget();
    }

    static async Task LoadShared()
    {
        DownloadState.UpdateProgress(ProgressKeySharedBundle, 0);
        await HandleGenericBundle(SharedBundleName);
        DownloadState.UpdateProgress(ProgressKeySharedBundle, 1);
    }

    static Task LoadTutorial()
    {
        // Only the 0 is reported here. TakeTutorial reports the 1 when the assets are loaded, so
        // the key stays at 0 if no bundle could be read.
        DownloadState.UpdateProgress(ProgressKeyTutorialBundle, 0);
        return HandleGenericBundle(TutorialBundleName);
    }

    static void TakeTutorial(AssetBundle bundle)
    {
        AssetBundleState.tutorialBundle = bundle;
        var load = AssetBundleState.tutorialAssetBundleRequest = bundle.GetAllAsync<TutorialDataModel>();
        load.WhenDone(() => Reported.Guard(() =>
        {
            DownloadState.UpdateProgress(ProgressKeyTutorialBundle, 1);
            // A bundle whose first asset is no TutorialDataModel leaves the present model in
            // place.
            if (load.First is TutorialDataModel tutorial) TutorialState.CurrentTutorialDataModel = tutorial;
        }));
    }
}
