using Zandrel;

namespace Quadrine.StandIns;

/// <summary>Stands in for the hosted crash reporter: the latest reports go to a file in the data folder, one JSON object a line.</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    public const int MostReports = 20;

    const int MostBreadcrumbs = 32;

    // Exceptions are logged on whichever thread met them.
    readonly Lock gate = new();
    readonly SortedDictionary<string, string> keys = new(StringComparer.Ordinal);
    readonly RecentCalls<string> breadcrumbs = new(MostBreadcrumbs);
    readonly HashSet<string> reported = [];

    /// <summary>From now on, every exception in the engine's log is reported too.</summary>
    public LocalCrashReporter() => Engine.Log.Written += entry =>
    {
        if (entry.Exception is { } exception) LogException(exception);
    };

    public string FilePath { get; } = Path.Combine(App.DataFolder, "crash-reports.jsonl");

    public IReadOnlyDictionary<string, string> Keys => keys;

    public IReadOnlyCollection<string> Breadcrumbs => breadcrumbs;

    public void SetCustomKey(string key, string value)
    {
        lock (gate) keys[key] = value;
    }

    public void Log(string message)
    {
        lock (gate) breadcrumbs.Add(message);
    }

    public void LogException(Exception exception)
    {
        lock (gate)
        {
            // A fault that recurs every frame must not write a file every frame, nor push out the report of its cause.
            if (reported.Count >= MostReports || !reported.Add($"{exception.GetType()}: {exception.Message}")) return;

            Append(JSON.Serialize(new { time = Clock.UtcNow, version = App.Version, exception = exception.ToString(), keys, breadcrumbs }));
        }
    }

    void Append(string report)
    {
        try
        {
            var earlier = File.Exists(FilePath) ? File.ReadAllLines(FilePath) : [];
            SafeFile.Write(FilePath, string.Join('\n', earlier.Append(report).TakeLast(MostReports)) + "\n", ownerOnly: true);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Engine.Log.Warning($"A crash report could not be saved: {failure.Message}");
        }
    }
}
