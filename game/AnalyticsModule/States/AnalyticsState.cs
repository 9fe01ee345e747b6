namespace Ironfern.AnalyticsModule.States;

/// <summary>The stored counters and once-only flags that the analytics commands share.</summary>
public static class AnalyticsState
{
    public static int GetCounter(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public static void SetCounter(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    public static bool WasAnalyticsEventTriggered(string key) => GetCounter(FlagKey(key), 0) == 1;

    public static void SetAnalyticsEventWasTriggered(string key) => SetCounter(FlagKey(key), 1);

    static string FlagKey(string key) => $"{App.Identifier}-analytics-{key}";
}
