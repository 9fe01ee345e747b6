namespace Zandrel;

/// <summary>Reads settings by a key path such as "debug/log_level", wherever the value came from.</summary>
public interface IRemoteConfig
{
    /// <summary>Downloaded values were applied.</summary>
    event Action? Updated;

    T? Get<T>(string key);

    bool GetBool(string key);

    int GetInt(string key);

    long GetLong(string key);

    float GetFloat(string key);

    string? GetString(string key);
}
