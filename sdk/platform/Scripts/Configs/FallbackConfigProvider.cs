/*
 * Combines two config providers by caching the settings of the one chosen, and on an update of
 * either it chooses again before raising ConfigUpdated, even when the choice stays the same.
 */
namespace Zandrel;

/// <summary>Follows one provider, and a second whenever the first has nothing. It owns neither.</summary>
public sealed class FallbackConfigProvider<T> : IConfigProvider<T>, IDisposable
{
    readonly IConfigProvider<T> primary;
    readonly IConfigProvider<T> secondary;

    public FallbackConfigProvider(IConfigProvider<T> primary, IConfigProvider<T> secondary)
    {
        this.primary = primary;
        this.secondary = secondary;
        primary.ConfigUpdated += ConfigUpdatedHandler;
        secondary.ConfigUpdated += ConfigUpdatedHandler;
        UpdateInternalValue();
    }

    public event Action? ConfigUpdated;

    public T? Config { get; private set; }

    public void Dispose()
    {
        primary.ConfigUpdated -= ConfigUpdatedHandler;
        secondary.ConfigUpdated -= ConfigUpdatedHandler;
    }

    void ConfigUpdatedHandler()
    {
        UpdateInternalValue();
        ConfigUpdated?.Invoke();
    }

    /// <summary>
    /// If T is a non-nullable value type, the first provider's value is never null, so the second
    /// is not used.
    /// </summary>
    void UpdateInternalValue() => Config = primary.Config ?? secondary.Config;
}
