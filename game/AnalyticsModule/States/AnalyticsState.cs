namespace Ironfern.AnalyticsModule.States;

/// <summary>What the analytics commands share: screen names, milestones, stored counters and once-only flags.</summary>
public static class AnalyticsState
{
    public const string ScreenNameMainMenu = "Lobby";
    public const string ScreenNameClassic = "Classic";
    public const string ScreenNameDaily = "Daily";
    public const string ScreenNameJourney = "Map";
    public const string ScreenNameJourneyAwards = "Journey_Awards_Screen";
    public const string ScreenNameJourneyPopup = "Event_Popup";
    public const string ScreenNameSettings = "Settings";
    public const string ScreenNameReview = "Review";
    public const string ScreenNameGame = "Game_Screen";
    public const string ScreenNameSplash = "Splash_Screen";
    public const string ScreenNameTutorial = "Tutorial";

    /// <summary>The counts at which a numbered event goes out.</summary>
    static readonly List<int> _onlyTheseLevels =
        [1, 2, 5, 12, 20, 32, 41, 51, 60, 61, 71, 81, 91, 101, 120, 250, 300, 400, 500, 600, 700, 750, 800, 900, 1000];

    /// <summary>The source that the next screen will report.</summary>
    public static string PreviousScreenShown { get; set; } = ScreenNameSplash;

    public static bool IsAnalyticsTriggerCounter(int levelIdx) => _onlyTheseLevels.Contains(levelIdx);

    public static int GetCounter(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public static void SetCounter(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>
    /// Counts one more occurrence, the first being number 1, and reports its number when that is a milestone. The count is stored
    /// before the report is queued on disk, so that no crash can report a milestone twice.
    /// </summary>
    public static void Count(string key, Action<int> atMilestone)
    {
        var number = GetCounter(key, 1);
        SetCounter(key, number + 1);
        if (IsAnalyticsTriggerCounter(number)) atMilestone(number);
    }

    public static bool WasAnalyticsEventTriggered(string key) => GetCounter(FlagKey(key), 0) == 1;

    public static void SetAnalyticsEventWasTriggered(string key) => SetCounter(FlagKey(key), 1);

    public static string SceneNameToEventName(string sceneName) => sceneName switch
    {
        _ when sceneName.Contains("2-MainMenu") => ScreenNameMainMenu,
        "3-Game" => ScreenNameGame,
        "0-SplashScreen" => ScreenNameSplash,
        _ => sceneName,
    };

    static string FlagKey(string key) => $"{App.Identifier}-analytics-{key}";
}
