namespace Zandrel;

/// <summary>Asks a function for the settings until it gives some, then keeps them.</summary>
public sealed class CustomConfigProvider<T>(Func<T?> fetchConfig) : IConfigProvider<T>
{
    T? config;

    public event Action? ConfigUpdated;

    public T? Config => config ??= fetchConfig();

    public void TriggerUpdated() => ConfigUpdated?.Invoke();
}
