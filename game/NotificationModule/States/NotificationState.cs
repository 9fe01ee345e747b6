using Ironfern.NotificationModule.Services;
using Newtonsoft.Json;

namespace Ironfern.NotificationModule.States;

/// <summary>
/// The played-once flags, kept in their file, and the count of games since the tutorial in this run, which lives only in memory:
/// the game screen marks the other mode once enough of them were played.
/// </summary>
public static class NotificationState
{
    /// <summary>The file holds two plain flags, so a type named in it is never followed.</summary>
    static readonly JsonSerializerSettings Json = new() { TypeNameHandling = TypeNameHandling.None };

    static bool _isTutorialSession;
    static int _playSessions;
    static OnboardingNotificationProgressionDataModel? _progression;

    static NotificationState()
    {
        NotificationProgressionService.Init();
        CheckAndLoadFirstTime();
    }

    public static bool HasLoaded => _progression is not null;

    public static bool IsTutorialSession => _isTutorialSession;

    public static int PlaySessions => _playSessions;

    public static bool HasPlayedClassic => _progression?.HasPlayedClassic == true;

    public static bool HasPlayedJourney => _progression?.HasPlayedJourney == true;

    public static void CheckAndLoadFirstTime()
    {
        Load();
        if (_progression is null) CreateNewSessionData();
    }

    /// <summary>A damaged file is set aside and replaced, so that one bad write cannot cost every later start.</summary>
    public static void Load()
    {
        if (_progression is not null) return;

        var text = NotificationProgressionService.LoadProgression();
        if (string.IsNullOrWhiteSpace(text)) return;

        try
        {
            _progression = JsonConvert.DeserializeObject<OnboardingNotificationProgressionDataModel>(text, Json);
        }
        catch (JsonException failure)
        {
            Log.Warning($"[MG][NotificationState][Load] -> the progression cannot be read, starting afresh: {failure.Message}");
            NotificationProgressionService.SetAsideProgression();
        }
    }

    public static void SetClassicPlayed()
    {
        if (_progression is null) return;

        _progression.HasPlayedClassic = true;
        Save();
    }

    public static void SetJourneyPlayed()
    {
        if (_progression is null) return;

        _progression.HasPlayedJourney = true;
        Save();
    }

    public static void SetTutorialSession() => _isTutorialSession = true;

    public static void IncrementPlaySessionsIfTutorial()
    {
        if (_isTutorialSession) _playSessions++;
    }

    public static void ReturnedToLobby() => (_isTutorialSession, _playSessions) = (false, 0);

    public static bool ShouldShowNotification(int minPlaySessionsForDot) => _isTutorialSession && _playSessions >= minPlaySessionsForDot;

    public static void Save()
    {
        if (_progression is null) return;

        var text = JsonConvert.SerializeObject(_progression, Formatting.None, Json);
        if (!string.IsNullOrEmpty(text)) NotificationProgressionService.SaveProgression(text);
    }

    static void CreateNewSessionData()
    {
        _progression = new OnboardingNotificationProgressionDataModel();
        Save();
    }
}
