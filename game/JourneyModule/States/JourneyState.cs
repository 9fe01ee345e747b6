using Ironfern.JourneyModule.Queries;
using Ironfern.SagaModule.States;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.JourneyModule.States;

/// <summary>The journey being played, and how far the player has come in it. Every setter of the progress saves it.</summary>
public static partial class JourneyState
{
    /// <summary>An index or a count that there is none of.</summary>
    public const int None = -1;

    static readonly IDataService _dataService = new PersistentJsonService("", "user-journey-data.json");

    static int _currentLevelIndex = None;
    static int _lastSeenLevelIndex = None;
    static long _timeLastPlayed = None;
    static bool _journeyCompleted;
    static bool _didInit;
    static int _lobbyLastSeenPageIdx = None;
    static int _lobbyLastSeenCellIdx = None;
    static int _lobbyLastRevealedCellIdx = None;
    static int _wonLevelIndex = None;
    static bool _winLeftByLastRun;

    /// <summary>Never set past the last level.</summary>
    public static int CurrentLevelIndex
    {
        get => _currentLevelIndex;
        set
        {
            SetAndSave(ref _currentLevelIndex, AtMostLastLevel(value));
            SagaState.SetLevelIdx(_currentLevelIndex);
        }
    }

    /// <summary>The last level that the journey map showed as reached. At <see cref="None"/> it follows the current one.</summary>
    public static int LastSeenLevelIndex
    {
        get => _lastSeenLevelIndex switch
        {
            None => _currentLevelIndex,
            < None => 0,
            _ => Math.Min(_lastSeenLevelIndex, _currentLevelIndex),
        };
        set => SetAndSave(ref _lastSeenLevelIndex, AtMostLastLevel(value));
    }

    /// <summary>In Unix seconds.</summary>
    public static long TimeLastPlayed { get => _timeLastPlayed; set => SetAndSave(ref _timeLastPlayed, value); }

    /// <summary>The last level was won. The level index stays on it.</summary>
    public static bool JourneyCompleted { get => _journeyCompleted; set => SetAndSave(ref _journeyCompleted, value); }

    /// <summary>The last completed page that the lobby has revealed.</summary>
    public static int LobbyLastSeenPageIdx { get => _lobbyLastSeenPageIdx; set => SetAndSave(ref _lobbyLastSeenPageIdx, value); }

    /// <summary>The last cell that the lobby has shown as won, counted through all the pages.</summary>
    public static int LobbyLastSeenCellIdx { get => _lobbyLastSeenCellIdx; set => SetAndSave(ref _lobbyLastSeenCellIdx, value); }

    /// <summary>The last cell that the lobby has swept off its picture, counted through all the pages.</summary>
    public static int LobbyLastRevealedCellIdx
    {
        get => _lobbyLastRevealedCellIdx;
        set => SetAndSave(ref _lobbyLastRevealedCellIdx, value);
    }

    /// <summary>Moves the lobby's three markers with one save. Null leaves a marker where it is.</summary>
    public static void SetLobbyMarkers(int seenCell, int? revealedCell, int? seenPage)
    {
        _lobbyLastRevealedCellIdx = revealedCell ?? _lobbyLastRevealedCellIdx;
        _lobbyLastSeenPageIdx = seenPage ?? _lobbyLastSeenPageIdx;
        LobbyLastSeenCellIdx = seenCell;
    }

    /// <summary>
    /// Records the win of the current level, and whether it was the last, with one save. The won screen moves the journey on only at
    /// the end of its sequence; a program that ends before then leaves the win on disk, and the next start finishes it.
    /// </summary>
    public static void MarkLevelWon()
    {
        _wonLevelIndex = _currentLevelIndex;
        _winLeftByLastRun = false;
        JourneyCompleted = !HasMoreLevels();
    }

    /// <summary>The last run ended on the screen of a won level, before the journey had moved on from it.</summary>
    public static bool HasUnfinishedWin =>
        _winLeftByLastRun && _wonLevelIndex != None && _wonLevelIndex == _currentLevelIndex && _currentJourneyDataModel is not null;

    static void ForgetWon() => (_wonLevelIndex, _winLeftByLastRun) = (None, false);

    public static int GetLastSeenLevelIndex() => _lastSeenLevelIndex;

    public static long GetTimeLastPlayed() => _timeLastPlayed;

    public static bool GetJourneyCompleted() => _journeyCompleted;

    public static void SetTimeLastPlayed() => TimeLastPlayed = TimeStamp.NowInUnixTimeSeconds;

    public static string GetLastJourneyGuidKey() => App.Identifier + "-last-journey-guid";

    /// <summary>Reads the saved progress, once in a process. The current journey must have been chosen.</summary>
    public static void Init()
    {
        if (_didInit) return;

        _didInit = true;
        if (IsNewJourneyQry.Execute(saveNewJourney: true)) ClearDataService();
        LoadData();
        if (SagaState.IsSagaEnabled) SagaState.SyncWithGameServerState();
    }

    public static void LoadData()
    {
        if (_dataService.Load(SimpleJson.Read<JourneyDto>) is not { } saved)
        {
            StartFromTheSaga();
            return;
        }

        _lastSeenLevelIndex = AtMostLastLevel(saved.lastSeenLevelIndex);
        _timeLastPlayed = saved.timeLastPlayed;
        _journeyCompleted = saved.journeyCompleted;
        _lobbyLastSeenPageIdx = saved.lobbyLastSeenPageIdx;
        _lobbyLastSeenCellIdx = saved.lobbyLastSeenCellIdx;
        _lobbyLastRevealedCellIdx = saved.lobbyLastRevealedCellIdx;
        _wonLevelIndex = saved.wonLevelIndex;
        _winLeftByLastRun = _wonLevelIndex != None;

        // Last, because it saves: the file is never replaced by a half-read copy of itself.
        CurrentLevelIndex = Math.Max(0, saved.currentLevelIndex);
    }

    /// <summary>
    /// Without a file of its own the journey starts over, unless the saga is on this very journey: then it goes on from the level that
    /// the saga has recorded, which the lobby's button shows, and a journey that the saga has seen completed stays completed.
    /// </summary>
    static void StartFromTheSaga()
    {
        var journeyId = GetCurrentEventIdQry.Execute();
        if (!SagaState.IsSagaEnabled || journeyId is null || SagaState.GetLevelIdxIn(journeyId.Value) is not { } reached)
        {
            SetDefaultValues();
            return;
        }

        ForgetProgress();
        _journeyCompleted = SagaState.GetSagaJourneyFromCurrentJourney()?.isCompleted == true;
        CurrentLevelIndex = reached;
    }

    public static void SetDefaultValues()
    {
        ForgetProgress();
        CurrentLevelIndex = 0;
    }

    /// <summary>Goes back to the first level without saving, and without telling the saga, which may still be on the old journey.</summary>
    public static void ForgetProgress()
    {
        _currentLevelIndex = 0;
        _lastSeenLevelIndex = _lobbyLastSeenPageIdx = _lobbyLastSeenCellIdx = _lobbyLastRevealedCellIdx = None;
        _timeLastPlayed = TimeStamp.NowInUnixTimeSeconds;
        _journeyCompleted = false;
        ForgetWon();
    }

    /// <summary>Does nothing before <see cref="Init"/>, when it would write over progress that has not been read.</summary>
    public static void SaveData()
    {
        if (!_didInit) return;

        _dataService.SaveData(SimpleJson.Write(new JourneyDto
        {
            journeyId = _currentJourneyDataModel?.Id,
            levelCount = GetLevelCount(),
            currentLevelIndex = _currentLevelIndex,
            lastSeenLevelIndex = LastSeenLevelIndex,
            timeLastPlayed = _timeLastPlayed,
            journeyCompleted = _journeyCompleted,
            gameServerJourneyVariantId = GetCurrentEventIdQry.Execute() ?? None,
            lobbyLastSeenPageIdx = _lobbyLastSeenPageIdx,
            lobbyLastSeenCellIdx = _lobbyLastSeenCellIdx,
            lobbyLastRevealedCellIdx = _lobbyLastRevealedCellIdx,
            wonLevelIndex = _wonLevelIndex,
        }));
    }

    public static void ClearDataService() => _dataService.Clear();

    /// <summary>Whether the progress on disk was saved while the journey of that id was current.</summary>
    public static bool SavedProgressBelongsTo(int? journeyId) =>
        journeyId > 0 && _dataService.Load(SimpleJson.Read<JourneyDto>)?.gameServerJourneyVariantId == journeyId;

    static void SetAndSave<T>(ref T held, T value)
    {
        held = value;
        SaveData();
    }

    static int AtMostLastLevel(int index) => _currentJourneyDataModel is null ? index : Math.Min(index, GetLevelCount() - 1);
}
