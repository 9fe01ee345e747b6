using System.Globalization;
using Ironfern.AssetBundleModule.States;
using Ironfern.DateTimeModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.NetworkingModule.States;
using Ironfern.Restfulmodule;
using Zandrel;

namespace Ironfern.AssetBundleModule.Controllers;

/// <summary>Caches the saga's next journey while the player is still in this one, so that it starts without a wait.</summary>
public sealed class PreloadNextJourneyAssetBundlesCtrl : Behaviour
{
    const int TimeoutSeconds = 5;

    /// <summary>In seconds, so that the downloads stay clear of the won level's celebration.</summary>
    public float initialDelay = 2;

    bool isDownloadingJourneyAssetBundle;
    bool isDownloadingJourneyRewardsAssetBundle;
    bool isDownloadingJourneyJsonFiles;
    bool isBusyLoading;

    protected override void OnEnabled() => SagaEvents.OnSagaJourneyLevelIdxChanged += OnSagaJourneyLevelIdxChanged;

    protected override void OnDisabled() => SagaEvents.OnSagaJourneyLevelIdxChanged -= OnSagaJourneyLevelIdxChanged;

    void OnSagaJourneyLevelIdxChanged(int sagaJourneyLevelIdx)
    {
        if (sagaJourneyLevelIdx > 0) StartRoutine(Preload());
    }

    /// <summary>What fails is simply tried again after the next level.</summary>
    IEnumerator<Wait> Preload()
    {
        Log.Info($"[MG][PreloadNextJourneyAssetBundlesCtrl] -> waiting {initialDelay} seconds before preloading");
        yield return Wait.Seconds(initialDelay);
        if (isBusyLoading || IsOfflineQry.Execute() || JourneyGameServerState.GetNextSagaJourney() is not { } next) yield break;

        isBusyLoading = true;
        var hadAwards = SDK.AssetBundles.IsBundleCached(next.AssetBundleRewards);
        if (!SDK.AssetBundles.IsBundleCached(next.AssetBundleMain))
        {
            DownloadJourneyAssetBundle(next.AssetBundleMain).Forget();
            yield return Wait.Until(() => !isDownloadingJourneyAssetBundle);
        }

        if (!hadAwards && next.AssetBundleRewards is { } awardsId)
        {
            DownloadJourneyRewardsAssetBundle(awardsId).Forget();
            yield return Wait.Until(() => !isDownloadingJourneyRewardsAssetBundle);
        }

        var version = JourneyPaginationState.ListedVersionOf(next);
        if (next.Config?.JourneyLevelsURL is { Length: > 0 } url && JourneyPaginationState.GetCustomManifestForJourney(url) == ""
            && !RefusedDocumentsState.IsRefused(url, version) && !IsShippedAddressOfNoServerQry.Execute(url))
        {
            DownloadJourneyJsonFiles(next.ID, url, version).Forget();
            yield return Wait.Until(() => !isDownloadingJourneyJsonFiles);
        }

        isBusyLoading = false;
    }

    /// <summary>Each flag is down again however its download ends: a failure is logged, and cannot leave the pass busy.</summary>
    async Task DownloadJourneyAssetBundle(string? assetBundleId)
    {
        isDownloadingJourneyAssetBundle = true;
        try
        {
            await SDK.AssetBundles.DownloadBundle(assetBundleId);
        }
        finally
        {
            isDownloadingJourneyAssetBundle = false;
        }
    }

    async Task DownloadJourneyRewardsAssetBundle(string assetBundleId)
    {
        isDownloadingJourneyRewardsAssetBundle = true;
        try
        {
            await SDK.AssetBundles.DownloadBundle(assetBundleId);
        }
        finally
        {
            isDownloadingJourneyRewardsAssetBundle = false;
        }

        AssetBundleState.AddBundleId(assetBundleId);
        AssetBundleState.AddOrSetAwardAssetBundle(assetBundleId, await SDK.AssetBundles.LoadCachedAssetBundleAsync(assetBundleId, AssetBundleConsts.AwardsRead));
    }

    async Task DownloadJourneyJsonFiles(int journeyId, string url, string version)
    {
        isDownloadingJourneyJsonFiles = true;
        try
        {
            await SaveJourneyJsonFiles(journeyId, url, version);
        }
        finally
        {
            isDownloadingJourneyJsonFiles = false;
        }
    }

    /// <summary>A failure, a time-out or an empty file saves nothing, and the next level tries again; a refusal is not asked again.</summary>
    static async Task SaveJourneyJsonFiles(int journeyId, string url, string version)
    {
        if ((await RestClient.SendWebRequestAsync(url, TimeoutSeconds)).data is not { Length: > 0 } json) return;
        // Checked whole on a worker, as the current journey's document is, so that a document of megabytes costs no frame.
        var (document, refused) = await Worker.Run(() => (JourneyPaginationState.LoadModelFromJsonData(json, out var refused), refused));
        if (refused) RefusedDocumentsState.Refuse(url, version);
        if (document is null) return;
        if (!await JourneyPaginationState.SaveDataAsyncForJourneyId(journeyId, json)) return;

        var manifest = new JourneyLevelsJsonManifestDataModel
        {
            journeyId = journeyId,
            downLoadedDatetime = GetNowQry.Execute().ToString("yyyy-MM-dd-hh-mm", CultureInfo.InvariantCulture),
        };
        await JourneyPaginationState.SaveDataAsyncForJourneyManifest(GetIdFromUrlQry.Execute(url), SimpleJson.Write(manifest));
    }
}
