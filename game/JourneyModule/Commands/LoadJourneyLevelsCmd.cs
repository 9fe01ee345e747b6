using Ironfern.AssetBundleModule.Commands;
using Ironfern.AssetBundleModule;
using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.States;
using Ironfern.CrashReportModule.Commands;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.NetworkingModule.States;
using Ironfern.Restfulmodule;

namespace Ironfern.JourneyModule.Commands;

/// <summary>Loads the current journey: its bundles, then its document, from the server or else from the best copy at hand.</summary>
public static class LoadJourneyLevelsCmd
{
    const int TimeoutSeconds = 3;
    const string BuiltInDocument = "OfflineData/offline-journey-levels";
    const string Tag = "[MG][JQW-2375][JourneyModule][LoadJourneyLevelsCmd][LoadJsonLevels]";

    public static void Execute(bool calledFromOffline)
    {
        if (GetCurrentJourneyQry.Execute() is { Config.JourneyLevelsURL.Length: > 0 } journey)
        {
            AssetBundleState.currentJourneyEvent = journey;
            LoadCurrentJourneyRewardsAssetBundles.Execute(calledFromOffline);
            return;
        }

        TriggerJourneyJsonLevelDownloadCompleted();
        AwardsState.Init();
        LoadCurrentJourneyAssetBundle.HandleCollectedAwards();
    }

    /// <summary>The end of the bundle chain. The callback runs once, unless another journey has become current in the meantime.</summary>
    public static async Task LoadJsonLevels(int journeyId, string? url, Action? callback)
    {
        SetCrashMetadataJourneyLevelURLCmd.Execute(url);
        DownloadState.UpdateProgress(AssetBundleConsts.PkJourneyJsonLevels, 0);

        var version = GetCurrentJourneyQry.Execute() is { } listed && listed.ID == journeyId ? JourneyPaginationState.ListedVersionOf(listed) : "";
        var wasRefused = RefusedDocumentsState.IsRefused(url, version);
        var unanswerable = IsOfflineQry.Execute() || IsShippedAddressOfNoServerQry.Execute(url);
        var answer = unanswerable || wasRefused ? null : await RestClient.SendWebRequestAsync(url, TimeoutSeconds);
        var answered = answer is { error: null or "" };
        var (document, refused) = answered ? await Worker.Run(() => ReadAnswer(answer!.data)) : (null, false);
        if (refused) RefusedDocumentsState.Refuse(url!, version);
        if (GetCurrentEventIdQry.Execute() is { } currentId && currentId != journeyId) return;

        // A document refused before is answered as it was then, without asking.
        if ((answered || wasRefused) && TakeAnswer(document)) Finish(callback);
        else HandlePureOfflineMode(journeyId, callback);
    }

    public static void HandlePureOfflineMode(int journeyId, Action? callback)
    {
        _ = TryUse(() => Preloaded(journeyId), JourneyDocumentSources.Preloaded)
            || TryUse(JourneyState.LoadOfflineLevelData, JourneyDocumentSources.LastUsed)
            || TryUse(() => JourneyPaginationState.LoadModelFromJsonData(Resources.Text(BuiltInDocument)), JourneyDocumentSources.BuiltIn);
        Finish(callback);
    }

    public static void TriggerJourneyJsonLevelDownloadCompleted() => DownloadState.UpdateProgress(AssetBundleConsts.PkJourneyJsonLevels, 1);

    /// <summary>
    /// On a worker: a document of megabytes is read and checked whole there, so that the main thread spends nothing on it, and one
    /// that fails is refused, with its one warning, before the main thread sees it. Null for an answer that is no journey document.
    /// </summary>
    static (GameServerJourneyDataModel? Document, bool Refused) ReadAnswer(string? body)
    {
        if (body is null || !body.AsSpan().TrimStart().StartsWith("{")) return (null, false);

        var document = JourneyPaginationState.LoadModelFromJsonData(body, out var refused);
        return (document, refused);
    }

    /// <summary>Whether there is a journey to play afterwards: an answer that is no journey leaves a loaded one alone.</summary>
    static bool TakeAnswer(GameServerJourneyDataModel? document)
    {
        if (document is not null && TryUse(() => document, JourneyDocumentSources.Server)) return true;

        return JourneyState.GetJourneyDataModel() is not null;
    }

    /// <summary>The loading screen waits for the end of this chain, so nothing that goes wrong with one source may break it.</summary>
    static bool TryUse(Func<GameServerJourneyDataModel?> read, string source)
    {
        try
        {
            if (read() is not { } document) return false;

            JourneyState.SetGameServerJourneyDataModel(document, notifyChange: true, source);
            return true;
        }
        catch (Exception failure)
        {
            Log.Exception(failure, source);
            return false;
        }
    }

    static GameServerJourneyDataModel? Preloaded(int journeyId)
    {
        var json = JourneyPaginationState.GetJsonCachedDataByJourneyId(journeyId);
        var document = JourneyPaginationState.LoadModelFromJsonData(json);
        if (document is null)
            Log.Info(Tag + (json == "" ? " cachedSagaJourneyJsonData IsNullOrEmpty" : " cachedSagaJourneyData is null"));

        return document;
    }

    static void Finish(Action? callback)
    {
        TriggerJourneyJsonLevelDownloadCompleted();
        callback?.Invoke();
    }
}
