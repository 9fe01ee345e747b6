using System.Globalization;
using Ironfern.NetworkingModule.Queries;
using Ironfern.UiModule.States;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.JourneyModule.States;

/// <summary>The cache of journey documents that were fetched ahead of their turn, and what the lobby has yet to reveal.</summary>
public static class JourneyPaginationState
{
    const int LongestFileId = 100;

    public static int PagesToReveal = -1;
    public static int CellsToReveal = -1;
    public static bool CouldShowReviewUs;

    /// <summary>It serves every file of the folder, so each operation names its own just before it reads or writes.</summary>
    static readonly IDataService _cachedJourneyDataService = new PersistentJsonService("journey-file-caches", "");

    static GameServerJourneyDataModel? _gameServerJourneyDataModel;

    /// <summary>The document that <see cref="LoadAndSetCurrentById"/> found.</summary>
    public static GameServerJourneyDataModel? GetCurrent() => _gameServerJourneyDataModel;

    /// <summary>Holds nothing when the journey is not cached, or its file is damaged.</summary>
    public static void LoadAndSetCurrentById(int journeyId) =>
        _gameServerJourneyDataModel = LoadModelFromJsonData(GetJsonCachedDataByJourneyId(journeyId));

    /// <summary>No journey follows the current one, so a document from an earlier lobby must not pass for the next.</summary>
    public static void ClearCurrent() => _gameServerJourneyDataModel = null;

    public static void SetJourneyId(int journeyId) => _cachedJourneyDataService.SetFileName($"journey-{journeyId}.json");

    public static string GetJsonCachedDataByJourneyId(int journeyId)
    {
        SetJourneyId(journeyId);
        return _cachedJourneyDataService.LoadData();
    }

    public static string GetCustomManifestForJourney(string? journeyLevelsUrl)
    {
        SetManifestId(GetIdFromUrlQry.Execute(journeyLevelsUrl));
        return _cachedJourneyDataService.LoadData();
    }

    public static Task<bool> SaveDataAsyncForJourneyId(int journeyId, string data)
    {
        SetJourneyId(journeyId);
        return _cachedJourneyDataService.SaveDataAsync(data);
    }

    public static Task<bool> SaveDataAsyncForJourneyManifest(string? fileId, string data)
    {
        SetManifestId(fileId);
        return _cachedJourneyDataService.SaveDataAsync(data);
    }

    /// <summary>Null for any text that is not a journey document with levels, and for one that the lobby cannot lay out.</summary>
    public static GameServerJourneyDataModel? LoadModelFromJsonData(string? json) => LoadModelFromJsonData(json, out _);

    /// <param name="refused">
    /// Whether the door said no, with its line in the log: the text is an object that does not read as a document, or breaks a bound.
    /// A text that is no object at all, such as the page of a network that wants a login, is not the server's answer.
    /// </param>
    public static GameServerJourneyDataModel? LoadModelFromJsonData(string? json, out bool refused)
    {
        refused = false;
        try
        {
            if (PlainJson.Read<GameServerJourneyDataModel>(json) is not { HasLevels: true } document) return null;

            refused = !Passes(document);
            return refused ? null : document;
        }
        catch (Exception failure)
        {
            Log.Error($"[MG][JourneyPaginationState][LoadModelFromJsonData] -> not a journey document: {failure.Message}");
            refused = json.AsSpan().TrimStart().StartsWith("{");
            return null;
        }
    }

    /// <summary>The list of journeys names each document by its address and its file id, which a server changes with the document.</summary>
    public static string ListedVersionOf(GameServerBaseEventDataModel journey) =>
        (journey.Config?.LevelsFileID ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A document that fails is refused whole, as one that does not read: the journey goes on from the best copy at hand. One that
    /// passes without the lobby pages that could not be laid out says so, once.
    /// </summary>
    public static bool Passes(GameServerJourneyDataModel document)
    {
        if (document.FaultOf() is { } fault)
        {
            Log.Warning($"[MG][JourneyPaginationState] -> The journey document \"{document.id}\" {fault}, and is refused.");
            return false;
        }

        if (document.DroppedPages > 0)
        {
            var pages = document.DroppedPages == 1 ? "1 lobby page" : $"{document.DroppedPages} lobby pages";
            Log.Warning($"[MG][JourneyPaginationState] -> The journey document \"{document.id}\" has {pages} in lobbyPaginationGridData "
                + $"of no levels or of more than {EndlessDataState.CellsPerPage}, which are left out.");
        }

        return true;
    }

    /// <summary>The id is the tail of a URL that the server gave, and may hold anything.</summary>
    static void SetManifestId(string? fileId)
    {
        var safe = (fileId ?? "").Take(LongestFileId).Select(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-' ? letter : '_');
        _cachedJourneyDataService.SetFileName($"manifest-{string.Concat(safe)}.json");
    }
}
