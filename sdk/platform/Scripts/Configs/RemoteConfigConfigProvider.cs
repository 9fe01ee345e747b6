/*
 * Holds one remote config value as T, read on construction and again on each update, before its
 * own ConfigUpdated is raised, so that handlers find the new value in Config.
 */
namespace Zandrel;

/// <summary>Follows one key of remote config.</summary>
public sealed class RemoteConfigConfigProvider<T> : IConfigProvider<T>, IDisposable
{
    readonly string key;

    public RemoteConfigConfigProvider(string key)
    {
        this.key = key;
        SDKCore.RemoteConfig.Updated += RemoteConfigUpdated;
        UpdateInternalValue();
    }

    public event Action? ConfigUpdated;

    public T? Config { get; private set; }

    /// <summary>
    /// Until this is called, the remote config event holds a reference to the provider and keeps it
    /// alive.
    /// </summary>
    public void Dispose() => SDKCore.RemoteConfig.Updated -= RemoteConfigUpdated;

    void RemoteConfigUpdated()
    {
        UpdateInternalValue();
        ConfigUpdated?.Invoke();
    }

    void UpdateInternalValue() => Config = SDKCore.RemoteConfig.Get<T>(key);
}
