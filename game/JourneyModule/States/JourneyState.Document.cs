using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.Commands;
using Ironfern.LobbyModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.UiModule.States;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.JourneyModule.States;

// The journey document in use, and the model that is built from it.
public static partial class JourneyState
{
    const string GameSceneName = "3-Game";

    static GameServerJourneyDataModel? _gameServerJourneyDataModel;
    static JourneyDataModel? _currentJourneyDataModel;
    static IDataService? _journeyLevelDataService;
    static bool _lobbyAwaitsDocument;

    public static bool IsJourneyGameOnScreen => GameStates.GameMode == GameModes.Journey && Stage.ActiveScene.Name == GameSceneName;

    public static GameServerJourneyDataModel? GetGameServerJourneyDataModel() => _gameServerJourneyDataModel;

    public static JourneyDataModel? GetJourneyDataModel() => _currentJourneyDataModel;

    public static LobbyPaginationGridDataModel[]? GetCurrentJourneyPaginationGrid() => _gameServerJourneyDataModel?.lobbyPaginationGridData;

    /// <summary><see cref="None"/> without a model.</summary>
    public static int GetLevelCount() => _currentJourneyDataModel?.GetLevelCount() ?? None;

    public static IDataService InitJourneyLevelDataService() =>
        _journeyLevelDataService ??= new PersistentJsonService("", "journey-level-data.json");

    /// <summary>The last document that was taken into use online, whichever journey it belongs to.</summary>
    public static GameServerJourneyDataModel? LoadOfflineLevelData() =>
        InitJourneyLevelDataService().LoadJson<GameServerJourneyDataModel>(document => document.HasLevels && JourneyPaginationState.Passes(document));

    /// <summary>Takes a document into use, unless it has no levels or would change a level under the player's hands.</summary>
    /// <param name="loadedFrom">One of <see cref="JourneyDocumentSources"/>.</param>
    public static void SetGameServerJourneyDataModel(GameServerJourneyDataModel? document, bool notifyChange, string loadedFrom)
    {
        const string tag = "[MG][JQW-2347][JourneyState][SetGameServerJourneyDataModel]";
        if (_gameServerJourneyDataModel is { } inUse && IsJourneyGameOnScreen)
        {
            Log.Info($"{tag} -> Already have a config! current version: {inUse.version}, new version: {document?.version}");
            return;
        }

        Log.Info($"{tag} -> loadedFrom: {loadedFrom}, currentScene: {Stage.ActiveScene.Name}, gameMode: {GameStates.GameMode}");
        if (document is not { HasLevels: true }) return;

        _gameServerJourneyDataModel = document;
        Init();
        document.version += $" ({loadedFrom})";
        EndlessDataState.SetPaginationBasedOnLevelCount(document.levels.Length);
        FitAwardsToJourneyCmd.Execute(document.awardImagesData);
        InvisibleHandConfigState.HandleInvHandForLevels(document.levels);
        KeepForOfflinePlay(document, loadedFrom);
        HandleNewGoals();
        if (notifyChange) JourneyEvents.OnGameServerJourneyDataModelChanged?.Invoke();

        BuildModel(document);
        if (_lobbyAwaitsDocument) LobbyState.ReloadIfOpen();
        _lobbyAwaitsDocument = false;
    }

    public static void SetJourneyDataModel(JourneyDataModel model, bool notifyChange, bool isSetFromJson)
    {
        Log.Info($"[MG][JQW-2375][JourneyState][SetJourneyDataModel] -> journeyId: {model.Id}, isSetFromJson: {isSetFromJson}");
        _currentJourneyDataModel = model;
        if (notifyChange) JourneyEvents.CurrentJourneyDataModelChanged?.Invoke();
    }

    public static void ClearCurrentJourneyDataModel() => _currentJourneyDataModel = null;

    /// <summary>
    /// The server chose another journey than the one that the game started on. An open lobby is rebuilt at once, so that it stops
    /// offering the old journey's level, and again when the new document is there.
    /// </summary>
    public static void DropReplacedJourney()
    {
        _gameServerJourneyDataModel = null;
        ClearCurrentJourneyDataModel();
        Reset();
        _lobbyAwaitsDocument = true;
        LobbyState.ReloadIfOpen();
    }

    /// <summary>The lobby was built before the journey's document came, and is built anew when it does.</summary>
    public static void AwaitDocumentInLobby() => _lobbyAwaitsDocument = true;

    /// <summary>A stored copy of the built-in document would hide the levels of every later release.</summary>
    static void KeepForOfflinePlay(GameServerJourneyDataModel document, string loadedFrom)
    {
        if (IsOfflineQry.Execute() || loadedFrom is JourneyDocumentSources.LastUsed or JourneyDocumentSources.BuiltIn) return;

        InitJourneyLevelDataService().SaveJson(document);
    }

    static void BuildModel(GameServerJourneyDataModel document)
    {
        if (document.ToJourneyDataModel() is not { } model) return;

        model.IsLoadedFromJson = true;
        SetJourneyDataModel(model, notifyChange: true, isSetFromJson: true);

        // Progress is read before the model that bounds it, and a journey may have lost levels since it was saved.
        if (_currentLevelIndex >= model.GetLevelCount()) CurrentLevelIndex = _currentLevelIndex;
        else SaveData();
        if (document.expectedAttempts is { Length: > 0 } expected) InvHandDdaState.SetCurrentJourneyExpectedAttempts(expected);
    }
}
