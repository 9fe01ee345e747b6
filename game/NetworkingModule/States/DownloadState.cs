namespace Ironfern.NetworkingModule.States;

/// <summary>How far each download that the loading screen may wait for has come: -1 is pending, and 1 or more is done.</summary>
public static class DownloadState
{
    public const string KeyAll = "__ALL__";
    public const string KeySdk = "qrb-sdk";
    public const float Pending = -1;

    const string KeyJourneyLevels = "journey-json-levels";

    static readonly string[] StartingKeys =
    [
        KeySdk, "progression-journey", "ab-shared", "ab-tutorial",
        "invisible_hand_config", "invisible_hand_config_journey", KeyJourneyLevels, "classic_config",
    ];

    static OrderedDictionary<string, float>? _downloadProgressKvp;

    public static void AddStartingStates()
    {
        foreach (var key in StartingKeys) UpdateProgress(key, Pending);
    }

    /// <summary>Starts afresh, for the loading of another journey.</summary>
    public static void SetUpdateStates()
    {
        _downloadProgressKvp?.Clear();
        UpdateProgress(KeyAll, Pending);
        UpdateProgress(KeyJourneyLevels, Pending);
    }

    /// <summary>The total moves only when a key is done.</summary>
    public static void UpdateProgress(string key, float value)
    {
        var progress = _downloadProgressKvp ??= [];
        if (progress.Count == 0) progress[KeyAll] = 0;

        progress[key] = value;
        if (value >= 1) progress[KeyAll] = 1 - (progress.Values.Count(it => it < 1) - 1f) / progress.Count;
    }

    /// <summary>In the order in which the keys were first set; null before that.</summary>
    public static IReadOnlyDictionary<string, float>? GetProgressKvp() => _downloadProgressKvp;

    public static float GetTotalProgress() => GetProgressForKey(KeyAll);

    public static float GetProgressForKey(string key) => _downloadProgressKvp?.GetValueOrDefault(key, Pending) ?? Pending;

    public static bool IsDone(string key) => GetProgressForKey(key) >= 1;
}
