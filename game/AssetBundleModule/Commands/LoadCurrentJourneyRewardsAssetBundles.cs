/*
 * Gets the current journey's awards bundle and then sets off the loading of its main bundle.
 * Execute passes the journey's awards id to HandleJourneyAwardsAssetBundleAsync, which tries the
 * cache, then the shipped copy, then the server. The result goes into AssetBundleState, and all
 * its assets are requested. When they are loaded, OnAwardsAssetsLoaded hands on to
 * LoadCurrentJourneyAssetBundle, so the chain goes no further if no bundle is stored under the id.
 */
using Ironfern.AssetBundleModule.Queries;
using Ironfern.AssetBundleModule.States;
using Ironfern.NetworkingModule.States;
using Zandrel;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>The first link in loading a journey: its awards bundle. Without that, neither its main bundle nor its levels load.</summary>
public static class LoadCurrentJourneyRewardsAssetBundles
{
    const string Tag = "[MG][JQW-2347][LoadCurrentJourneyRewardsAssetBundles]";
    const string SourceTag = $"{Tag}[LoadFromStreamingOrBackend]";

    /// <summary>Starts the chain for <see cref="AssetBundleState.currentJourneyEvent"/>.</summary>
    public static void Execute(bool calledFromOffline)
    {
        Log.Info($"{Tag}[Execute] -> calledFromOffline: {calledFromOffline}");
        ExecuteAsync(calledFromOffline).Forget();
    }

    public static async Task HandleJourneyAwardsAssetBundleAsync(string? rewardsAssetBundleId, bool calledFromOffline)
    {
        Log.Info($"{Tag}[HandleJourneyAwardsAssetBundleAsync] START -> rewardsAssetBundleId: {rewardsAssetBundleId}, "
            + $"calledFromOffline: {calledFromOffline}");
        // A null or empty id ends the chain here, before any progress is reported. This is also
        // the way out when there is no current journey, since ExecuteAsync then passes null.
        if (rewardsAssetBundleId is not { Length: > 0 } id) return;

        ReportProgress(id, 0);
        // FromCache gives null both for a bundle that is not cached and for a damaged one, and
        // either way the shipped copy and the server are tried next.
        var bundle = await JourneyBundleSources.FromCache(id, AssetBundleConsts.AwardsRead) ?? await LoadAwardBundleFromStreamingOrBackend(new(id));
        if (bundle is null)
            Log.Error("[MG][LoadCurrentJourneyRewardsAssetBundles][HandleJourneyAwardsAssetBundleAsync] -> currentAwardsBundle is null");

        // Reported with or without a bundle, so the loading screen's offline wait is not held up
        // by the awards key.
        ReportProgress(id, 1);
        AssetBundleState.AddBundleId(id);
        AssetBundleState.AddOrSetAwardAssetBundle(id, bundle);
        // Reads the state and not the local variable, so the assets come from whatever is stored
        // under the id by now. With nothing there, OnAwardsAssetsLoaded is never attached and the
        // main bundle is not started from here.
        if (AssetBundleState.AwardsAssetBundles.GetValueOrDefault(id) is not { } awards) return;

        AssetBundleState.awardsAssetBundleRequest = awards.GetAllAsync();
        AssetBundleState.awardsAssetBundleRequest.WhenDone(OnAwardsAssetsLoaded);
    }

    /// <summary>A shipped copy serves at once, while the server's version is fetched for later lookups and later runs.</summary>
    public static async Task<AssetBundle?> LoadAwardBundleFromStreamingOrBackend(
        RewardsAssetBundleNameVariants rewardsAssetBundleNameVariants)
    {
        var id = rewardsAssetBundleNameVariants.assetBundleName;
        var shippedName = rewardsAssetBundleNameVariants.assetBundleNameWithVersionRewards;
        if (await HasStreamingAssetsBundleQry.Execute(shippedName))
        {
            Log.Info($"{SourceTag} - has streaming assets bundle for {shippedName}, loading...");
            // Asked before FromShippedCopy, which stores the copy and would make the answer true
            // for a first load as well. It only decides whether the load is logged.
            var wasLoaded = JourneyBundleSources.IsShippedCopyLoaded(shippedName);
            var shipped = await JourneyBundleSources.FromShippedCopy(shippedName);
            if (shipped is not null && !wasLoaded) Log.Info($"{SourceTag} - Loaded {shippedName} from StreamingAssets");
            // Not awaited, so the caller goes on with the shipped copy. DownloadAndCacheBundle
            // later stores the server's version under the same id.
            if (!GameServerState.GetIsOffline()) DownloadAndCacheBundle(id).Forget();
            return shipped;
        }

        Log.Info($"{SourceTag} - no streaming assets bundle for {id}, downloading from server...");
        if (!GameServerState.GetIsOffline()) return await SDK.AssetBundles.LoadAssetBundle(id, AssetBundleConsts.AwardsRead);

        Log.Info($"{SourceTag} - no streaming assets bundle for {id}, but we are offline...");
        return null;
    }

    public static async Task DownloadAndCacheBundle(string rewardsAssetBundleId)
    {
        // This only brings the file into the cache. The bundle itself is read from there below.
        await SDK.AssetBundles.DownloadBundle(rewardsAssetBundleId);

        // Even when there was nothing to download, the caller must store its shipped copy before this one replaces it.
        await Clock.Delay(1);
        AssetBundleState.AddOrSetAwardAssetBundle(rewardsAssetBundleId, await SDK.AssetBundles.LoadCachedAssetBundleAsync(rewardsAssetBundleId, AssetBundleConsts.AwardsRead));
    }

    static Task ExecuteAsync(bool calledFromOffline)
    {
        Log.Info($"{Tag}[ExecuteAsync] -> calledFromOffline: {calledFromOffline}");
        return HandleJourneyAwardsAssetBundleAsync(AssetBundleState.currentJourneyEvent?.AssetBundleRewards, calledFromOffline);
    }

    static void OnAwardsAssetsLoaded()
    {
        JourneyBundleSources.MarkLastBundleDone();
        // The journey is read again here, so if another became current while the assets were
        // loading, it is that one's main bundle that loads.
        LoadCurrentJourneyAssetBundle.HandleJourneyAssetBundleAsync(AssetBundleState.currentJourneyEvent?.AssetBundleMain).Forget();
    }

    static void ReportProgress(string id, float progress)
    {
        // The fixed key is the one the loading screen waits on, whichever journey is loading. The
        // id's own key tells the bundles apart in the list of downloads.
        DownloadState.UpdateProgress(AssetBundleConsts.PkJourneyRewardsBundle, progress);
        DownloadState.UpdateProgress(id, progress);
    }
}
