namespace Zandrel;

/// <summary>Hands a feature its settings object and says when it changed, wherever it comes from.</summary>
public interface IConfigProvider<out T>
{
    event Action? ConfigUpdated;

    T? Config { get; }
}
