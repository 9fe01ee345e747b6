namespace Ironfern.IQPuzzleModule.States;

/// <summary>The collection's config. Each apply replaces the whole object.</summary>
public static class IQPuzzleConfigState
{
    static IQPuzzleConfigDataModel? iqPuzzleConfigConfig;

    public static Action? ConfigChanged;

    /// <summary>After <see cref="ConfigChanged"/>, when a download differs from the copy that was cached.</summary>
    public static Action? ConfigModified;

    public static bool IsEnabled => iqPuzzleConfigConfig is { enabled: true };

    public static IQPuzzleConfigDataModel? GetIQPuzzleData() => iqPuzzleConfigConfig;

    public static void SetIQPuzzleData(IQPuzzleConfigDataModel? config)
    {
        iqPuzzleConfigConfig = config;
        ConfigChanged?.Invoke();
    }
}
