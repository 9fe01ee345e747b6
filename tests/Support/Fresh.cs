using System.Collections.Concurrent;

namespace Quadrine.Tests;

/// <summary>What the body of a fresh test works with, beside <see cref="Frames"/>.</summary>
public static class Fresh
{
    public const int Seed = 1;

    /// <summary>The calendar at the start of every test: a Wednesday morning. The time zone is UTC.</summary>
    public static readonly DateTime Start = new(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc);

    static readonly ConcurrentQueue<LogEntry> Entries = [];
    static readonly List<string> Expected = [];
    static readonly List<string> Allowed = [];
    static bool keepsInfo = true;

    /// <summary>Every log line so far.</summary>
    public static IReadOnlyList<LogEntry> Logged => [.. Entries];

    /// <summary>
    /// From now on only warnings and errors are kept, for a long test whose memory must be what a player's process holds: every line of
    /// an evening's games would otherwise pile up here.
    /// </summary>
    public static void KeepOnlyWarnings() => keepsInfo = false;

    /// <summary>Puts a node, or a behaviour on a node of its own, into the active scene. It is created and enabled on return.</summary>
    public static T Place<T>(T item) where T : SceneObject
    {
        Stage.ActiveScene.Root.Add(item as Node ?? new Node(item.GetType().Name) { item });
        return item;
    }

    /// <summary>By the end of the test at least one error line must hold this text; all that do are accepted.</summary>
    public static void ExpectError(string text) => Expected.Add(text);

    /// <summary>Accepts error lines that hold this text, whether or not any comes.</summary>
    public static void AllowError(string text) => Allowed.Add(text);

    internal static void Open(string dataFolder, DateTime now)
    {
        Log.Written += entry =>
        {
            if (keepsInfo || entry.Severity != LogSeverity.Info) Entries.Enqueue(entry);
        };
        Frames.Begin(Seed, now);
        Directory.CreateDirectory(dataFolder);
        App.Open(dataFolder);
    }

    internal static void CheckErrors()
    {
        // A failed task that nobody looked at is only reported when it is collected.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var errors = Entries.Where(entry => entry.Severity == LogSeverity.Error).ToList();
        if (errors.Find(error => !Expected.Concat(Allowed).Any(error.Message.Contains)) is { } surprise)
            Assert.Fail($"An error line that the test did not expect:\n{surprise}");
        if (Expected.Find(text => !errors.Exists(error => error.Message.Contains(text))) is { } missing)
            Assert.Fail($"No error line held \"{missing}\".");
    }
}
