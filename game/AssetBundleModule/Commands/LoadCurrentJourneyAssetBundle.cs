using Ironfern.AssetBundleModule.Queries;
using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.States;
using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.UiModule.States;
using Zandrel;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>The rest of a journey's loading: its main bundle, its levels, and the bundles of the awards that the player holds.</summary>
public static class LoadCurrentJourneyAssetBundle
{
    public static async Task HandleJourneyAssetBundleAsync(string? assetBundleId)
    {
        if (assetBundleId is not { Length: > 0 } id) return;

        DownloadState.UpdateProgress(id, 0);
        DownloadState.UpdateProgress(AssetBundleConsts.PkJourneyAssetBundle, 0);
        AssetBundleState.AddBundleId(id);

        if (await JourneyBundleSources.FromCache(id, AssetBundleConsts.PicturesRead) is { } cached) Store(id, cached, AssetLoadTypes.Cache);
        else await LoadJourneyBundleFromStreamingOrBackend(new AssetBundleNameVariants(id));

        if (IsOvertaken(id)) return;
        if (AssetBundleState.journeyBundle is not { } bundle)
        {
            Log.Error("[MG][JQW-2347][LoadCurrentJourneyAssetBundles][HandleJourneyAssetBundleAsync] -> "
                + "States.AssetBundleState.journeyBundle is null");
            return;
        }

        AssetBundleState.journeyAssetBundleRequest = bundle.GetAllAsync();
        AssetBundleState.journeyAssetBundleRequest.WhenDone(JourneyAssetBundleLoadCompleted);
    }

    /// <summary>Waits for the download only when there is no shipped copy to go on with.</summary>
    public static async Task LoadJourneyBundleFromStreamingOrBackend(AssetBundleNameVariants assetBundleNameVariants)
    {
        var (id, shippedName) = (assetBundleNameVariants.assetBundleName, assetBundleNameVariants.assetBundleNameWithVersion);
        var isShipped = await HasStreamingAssetsBundleQry.Execute(shippedName);
        var shipped = isShipped ? await JourneyBundleSources.FromShippedCopy(shippedName) : null;
        Store(id, shipped, AssetLoadTypes.StreamingAssets);
        if (GameServerState.GetIsOffline()) return;

        var download = DownloadAndCacheJourneyBundle(id);
        if (shipped is null) await download;
        else download.Forget();
    }

    public static async Task DownloadAndCacheJourneyBundle(string assetBundleId) =>
        Store(assetBundleId, await SDK.AssetBundles.LoadAssetBundle(assetBundleId, AssetBundleConsts.PicturesRead), AssetLoadTypes.Cache);

    /// <summary>Starts loading the bundle of each award set. One that fails is not tried again in this run.</summary>
    public static void HandleCollectedAwards() => LoadCollectedAwards().Forget();

    static async Task LoadCollectedAwards()
    {
        // A copy, since a set may be added while a download is awaited.
        foreach (var id in AwardsState.GetAwardSets()?.Select(set => set.assetBundleRewards).ToList() ?? [])
        {
            if (string.IsNullOrEmpty(id)) continue;

            AssetBundleState.AddBundleId(id);
            if (AssetBundleState.AwardsAssetBundles.ContainsKey(id)) continue;

            try
            {
                AssetBundleState.AwardsAssetBundles.TryAdd(id, await SDK.AssetBundles.LoadAssetBundle(id, AssetBundleConsts.AwardsRead));
            }
            catch (Exception exception)
            {
                Log.Error($"[MG][LoadCurrentJourneyAssetBundles][HandleCollectedAwards] -> {exception.Message}, assetBundleRewards: {id}");
            }
        }
    }

    static void Store(string id, AssetBundle? bundle, AssetLoadTypes source)
    {
        if (bundle is null || IsOvertaken(id)) return;

        AssetBundleState.journeyBundle = bundle;
        AssetBundleState.journeyBundleLoadedType = source;
    }

    /// <summary>Another journey became current while this bundle was on its way, and must keep its own pictures.</summary>
    static bool IsOvertaken(string id) => AssetBundleState.currentJourneyEvent is { } current && current.AssetBundleMain != id;

    static void JourneyAssetBundleLoadCompleted()
    {
        Log.Info("[MG][JQW-2375][LoadCurrentJourneyAssetBundles][JourneyAssetBundleLoadCompleted]");
        try
        {
            JourneyBundleSources.MarkLastBundleDone();
            DownloadState.UpdateProgress(AssetBundleConsts.PkJourneyAssetBundle, 1);
        }
        catch (Exception exception)
        {
            // The levels are what the player waits for, so they load all the same.
            Log.Info($"[MG][JQW-2375][LoadCurrentJourneyAssetBundles][JourneyDataModelLoadCompleted] -> {exception}");
        }

        if (AssetBundleState.currentJourneyEvent is { } journey)
            LoadJourneyLevelsCmd.LoadJsonLevels(journey.ID, journey.Config?.JourneyLevelsURL, OnJsonLevelsDownloadedCompleted).Forget();
    }

    static void OnJsonLevelsDownloadedCompleted()
    {
        JourneyState.Init();
        AwardsState.Init();
        HandleCollectedAwards();
        EndlessDataState.WaitingOnDataSet = false;
    }
}
