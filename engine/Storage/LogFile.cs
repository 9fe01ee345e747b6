using System.Text;

namespace Quadrine.Engine;

/// <summary>Copies the log into a file. When that is full it becomes the one older file, so the two never outgrow a fixed size.</summary>
sealed class LogFile : IDisposable
{
    internal const int SizeLimit = 1 << 20;
    const int LongestEntry = 16 << 10;

    readonly Lock gate = new();
    readonly string path;
    FileStream? stream;

    public LogFile(string path)
    {
        this.path = path;
        stream = Open();
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    // Unbuffered, so that the lines before a crash are there to read.
    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    void Append(LogEntry entry)
    {
        var text = entry.ToString();
        if (text.Length > LongestEntry) text = text[..LongestEntry] + "…";
        var line = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {text}\n"));

        lock (gate)
        {
            try
            {
                if (stream?.Position + line.Length > SizeLimit) StartAfresh();
                stream?.Write(line);
            }
            catch (Exception failure) when (SafeFile.IsFileError(failure))
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }

    void StartAfresh()
    {
        stream!.Dispose();
        stream = null;
        File.Move(path, Path.ChangeExtension(path, ".old.log"), overwrite: true);
        stream = Open();
    }
}
