using System.Text;

namespace Quadrine.Engine;

/// <summary>
/// The one way to the disk for a file that a player's progress lives in. Changes of one path take effect in the order in which they
/// were asked for, whichever thread carries them out, and each write replaces the file whole or not at all.
/// </summary>
/// <remarks>
/// The latest text that has not reached the disk is kept: it is what <see cref="Read"/> gives, since the player's screen already shows
/// it. A write that failed, as on a full disk, is tried again every few seconds, at once after any other write lands, and a last time
/// when the game closes. A folder or a file that stands where the path needs its file or its folders is set aside as a damaged file is.
/// </remarks>
public sealed class OrderedFile
{
    const double SecondsBetweenRetries = 2;

    static readonly Lock Registry = new();
    static readonly Dictionary<string, OrderedFile> Known = [];

    static volatile bool anyFailed;
    static volatile bool anyLanded;
    static volatile bool retrying;
    static double nextRetry;

    readonly Lock gate = new();
    readonly string path;
    readonly bool ownerOnly;
    long lastIssued;
    long lastApplied;

    /// <summary>The latest text asked for, until it or a later change lands.</summary>
    Pending? pending;

    OrderedFile(string path, bool ownerOnly) => (this.path, this.ownerOnly) = (path, ownerOnly);

    /// <summary>Every user of one path shares its order.</summary>
    /// <param name="ownerOnly">Only the player may read the file; the first user of a path decides.</param>
    public static OrderedFile At(string path, bool ownerOnly = false)
    {
        lock (Registry)
        {
            return Known.TryGetValue(path, out var file) ? file : Known[path] = new OrderedFile(path, ownerOnly);
        }
    }

    /// <summary>True when there is a text to read, on the disk or still on its way there.</summary>
    public bool Exists
    {
        get
        {
            lock (gate) return pending is not null || File.Exists(path);
        }
    }

    /// <summary>The latest text; empty when there is none.</summary>
    public string Read()
    {
        lock (gate)
        {
            if (pending is { } latest) return latest.Text;
        }

        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    public byte[] ReadBytes()
    {
        lock (gate)
        {
            if (pending is { } latest) return latest.Bytes;
        }

        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    /// <summary>Writes at once. When that fails the text is kept and written again later, and the failure is thrown.</summary>
    public void Write(string text) => Write(new Pending(text, null));

    /// <inheritdoc cref="Write(string)"/>
    public void Write(byte[] bytes) => Write(new Pending(null, bytes));

    /// <summary>Writes on a worker. A later change asked for meanwhile wins, whichever lands first.</summary>
    public Task WriteAsync(string text)
    {
        var latest = new Pending(text, null);
        lock (gate) Issue(latest);
        return Worker.Run(() =>
        {
            lock (gate) Land(latest);
        });
    }

    public void Delete() => Change(() =>
    {
        if (File.Exists(path)) File.Delete(path);
    });

    public void SetAside() => Change(() => SafeFile.SetAside(path));

    /// <summary>Deletes a folder with everything in it, and drops the texts of its files that were still on their way.</summary>
    public static void DeleteFolder(string folder)
    {
        var inside = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        foreach (var file in All().Where(file => Path.GetFullPath(file.path).StartsWith(inside, StringComparison.Ordinal)))
        {
            file.Change(() => { });
        }

        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Once a frame: starts the next attempt at the writes that failed, when one is due.</summary>
    internal static void RetryWhenDue()
    {
        if (!anyFailed || retrying || (!anyLanded && Clock.RealTime < nextRetry)) return;

        (anyFailed, anyLanded, retrying) = (false, false, true);
        nextRetry = Clock.RealTime + SecondsBetweenRetries;
        Worker.Run(RetryAll).Forget();
    }

    static void RetryAll()
    {
        try
        {
            foreach (var file in All()) file.Retry();
        }
        finally
        {
            retrying = false;
        }
    }

    /// <summary>
    /// At the close, after the worker's jobs have been waited for: every text that has not landed, failed or still on its way, is written
    /// now. A write that is still running finishes first, so an older text never lands over a newer one.
    /// </summary>
    internal static void WriteUnsaved()
    {
        foreach (var file in All())
        {
            try
            {
                lock (file.gate)
                {
                    if (file.pending is { } latest) file.Land(latest);
                }
            }
            catch (Exception failure) when (SafeFile.IsFileError(failure))
            {
                Log.Error($"{file.path} was not saved before closing: {failure.Message}");
            }
        }
    }

    static OrderedFile[] All()
    {
        lock (Registry) return [.. Known.Values];
    }

    void Write(Pending latest)
    {
        lock (gate)
        {
            Issue(latest);
            Land(latest);
        }
    }

    void Issue(Pending latest)
    {
        latest.Ticket = ++lastIssued;
        pending = latest;
    }

    /// <summary>Under the gate, so that the outcome is recorded before any later change of the path can land.</summary>
    void Land(Pending text)
    {
        if (text.Ticket < lastApplied) return;

        try
        {
            WriteOrClearTheWay(text.Bytes);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            if (pending == text) anyFailed = text.Failed = true;
            throw;
        }

        lastApplied = text.Ticket;
        if (pending == text) pending = null;
        if (anyFailed) anyLanded = true;
    }

    void WriteOrClearTheWay(byte[] bytes)
    {
        try
        {
            SafeFile.Write(path, bytes, ownerOnly);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure) && InTheWay() is { } obstacle)
        {
            SafeFile.SetAside(obstacle);
            SafeFile.Write(path, bytes, ownerOnly);
        }
    }

    /// <summary>A folder where the file goes, or a file where one of its folders goes, within the data folder.</summary>
    string? InTheWay()
    {
        if (Directory.Exists(path)) return path;

        for (var folder = Path.GetDirectoryName(path); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (SafeFile.Inside(App.DataFolder, Path.GetRelativePath(App.DataFolder, folder)) is null) return null;
            if (File.Exists(folder)) return folder;
        }

        return null;
    }

    void Retry()
    {
        lock (gate)
        {
            if (pending is not { Failed: true } latest) return;

            try
            {
                Land(latest);
                Log.Info($"{path} was saved after all.");
            }
            catch (Exception failure) when (SafeFile.IsFileError(failure))
            {
                // Still no room: the next attempt comes in a few seconds.
            }
        }
    }

    /// <summary>A deletion or a setting aside: whether or not it lands, no older text, nor one that failed, comes back after it.</summary>
    void Change(Action change)
    {
        lock (gate)
        {
            pending = null;
            lastApplied = ++lastIssued;
            change();
        }
    }

    /// <summary>One text on its way to the disk, kept in the form its writer gave.</summary>
    sealed class Pending(string? text, byte[]? bytes)
    {
        public long Ticket;
        public bool Failed;

        public string Text => text ??= Encoding.UTF8.GetString(bytes!);

        public byte[] Bytes => bytes ??= Encoding.UTF8.GetBytes(text!);
    }
}
