namespace Ironfern.DataModels;

/// <summary>For arrays of targets and saved entries, which may be missing or have empty slots.</summary>
public static class Slots
{
    public static IEnumerable<T> Present<T>(this IEnumerable<T?>? slots) where T : class => slots?.OfType<T>() ?? [];
}
