using System.Globalization;
using Ironfern.AssetBundleModule.States;
using Ironfern.DateTimeModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.Restfulmodule;
using Zandrel;

namespace Ironfern.AssetBundleModule.Controllers;

/// <summary>Caches the saga's next journey while the player is still in this one, so that it starts without a wait.</summary>
public sealed class PreloadNextJourneyAssetBundlesCtrl : Behaviour
{
    const int TimeoutSeconds = 5;

    /// <summary>In seconds, so that the downloads stay clear of the won level's celebration.</summary>
    public float initialDelay = 2;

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
            yield return Watch(DownloadJourneyAssetBundle(next.AssetBundleMain));

        if (!hadAwards && next.AssetBundleRewards is { } awardsId)
            yield return Watch(DownloadJourneyRewardsAssetBundle(awardsId));

        if (next.Config?.JourneyLevelsURL is { Length: > 0 } url && JourneyPaginationState.GetCustomManifestForJourney(url) == "")
            yield return Watch(DownloadJourneyJsonFiles(next.ID, url));

        isBusyLoading = false;
    }

    /// <summary>Over when the download is, however it ends: a failure is logged, and cannot leave the pass busy.</summary>
    static Wait Watch(Task download)
    {
        download.Forget();
        return Wait.For(download);
    }

    static Task DownloadJourneyAssetBundle(string? assetBundleId) => SDK.AssetBundles.DownloadBundle(assetBundleId);

    static async Task DownloadJourneyRewardsAssetBundle(string assetBundleId)
    {
        await SDK.AssetBundles.DownloadBundle(assetBundleId);
        AssetBundleState.AddBundleId(assetBundleId);
        AssetBundleState.AddOrSetAwardAssetBundle(assetBundleId, SDK.AssetBundles.LoadCachedAssetBundle(assetBundleId));
    }

    /// <summary>The manifest stops every later attempt, so it is written only once a sound document is on disk.</summary>
    static async Task DownloadJourneyJsonFiles(int journeyId, string url)
    {
        var json = (await RestClient.SendWebRequestAsync(url, TimeoutSeconds)).data;
        if (JourneyPaginationState.LoadModelFromJsonData(json) is null) return;
        if (!await JourneyPaginationState.SaveDataAsyncForJourneyId(journeyId, json)) return;

        var manifest = new JourneyLevelsJsonManifestDataModel
        {
            journeyId = journeyId,
            downLoadedDatetime = GetNowQry.Execute().ToString("yyyy-MM-dd-hh-mm", CultureInfo.InvariantCulture),
        };
        await JourneyPaginationState.SaveDataAsyncForJourneyManifest(GetIdFromUrlQry.Execute(url), SimpleJson.Write(manifest));
    }
}
