namespace Zandrel;

/// <summary>Feeds remote config, and reads it with a default of the caller's own.</summary>
public interface IAdvancedRemoteConfig
{
    /// <summary>Completes when downloaded values are first applied in this process.</summary>
    Task FetchingTask { get; }

    /// <summary>An init answer arrived, with or without values.</summary>
    event Action? Fetched;

    bool AutoApplyFetchedValues { get; set; }

    /// <summary>Replace it before the first read; the defaults are loaded once.</summary>
    IDefaultValuesProvider DefaultValuesProvider { get; set; }

    void NewValuesFetched(Dictionary<string, object?>? fetchedValues);

    void ApplyFetchedValues();

    void SetLocalOverrides(string json);

    bool GetBoolWithExplicitDefaultValue(string key, bool defaultValue);

    int GetIntWithExplicitDefaultValue(string key, int defaultValue);

    long GetLongWithExplicitDefaultValue(string key, long defaultValue);

    float GetFloatWithExplicitDefaultValue(string key, float defaultValue);

    string? GetStringWithExplicitDefaultValue(string key, string? defaultValue);

    T? GetObject<T>(string key);

    T[]? GetObjectsArray<T>(string key);
}
