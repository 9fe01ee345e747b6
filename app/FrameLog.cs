using System.Diagnostics;

namespace Quadrine.Composition;

/// <summary>One line per frame: milliseconds since the process started, milliseconds of work, and the active scene.</summary>
public sealed class FrameLog : IDisposable
{
    readonly StreamWriter writer;
    readonly TimeSpan ageAtOpening = DateTime.Now - Process.GetCurrentProcess().StartTime;
    readonly Stopwatch sinceOpening = Stopwatch.StartNew();

    // Flushed line by line, so that it can be watched while the game runs.
    FrameLog(string path) => writer = new StreamWriter(path) { AutoFlush = true };

    /// <summary>Null when the options ask for no log.</summary>
    public static FrameLog? Open(Options options)
    {
        try
        {
            return options.FrameLogFile is { } path ? new FrameLog(path) : null;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            throw new UsageException($"--frame-log cannot use \"{options.FrameLogFile}\": {failure.Message}");
        }
    }

    public void Record(TimeSpan work) => Record(work, Stage.ActiveScene.Name);

    /// <summary>For a picture shown before its scene is built.</summary>
    public void Record(TimeSpan work, string scene) => writer.WriteLine(FormattableString.Invariant(
        $"{(ageAtOpening + sinceOpening.Elapsed).TotalMilliseconds:F1} {work.TotalMilliseconds:F3} {scene}"));

    public void Dispose() => writer.Dispose();
}
