using System.Collections.Concurrent;

namespace Quadrine.Engine;

/// <summary>What the program was doing, as keys and values that go into the log beside the exception that ends the process.</summary>
public static class CrashReport
{
    static readonly ConcurrentDictionary<string, string> Values = [];

    public static IReadOnlyDictionary<string, string> Metadata => Values;

    public static void SetMetadata(string key, string value) => Values[key] = value;

    internal static void Write(Exception exception)
    {
        Log.Exception(exception, "a crash");
        foreach (var (key, value) in Values.OrderBy(pair => pair.Key, StringComparer.Ordinal)) Log.Info($"{key}: {value}");
    }
}
