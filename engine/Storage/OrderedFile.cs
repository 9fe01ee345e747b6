using System.Text;

namespace Quadrine.Engine;

/// <summary>
/// The one way to the disk for a file that a player's progress lives in. Its changes are handed to one writer off the main thread,
/// which carries them out in the order in which they were asked for, across every file and from any thread. Each write replaces the
/// file whole or not at all, and counts as landed only once a power cut can no longer undo it.
/// </summary>
/// <remarks>
/// Nobody waits for the disk but the close: the latest change that has not landed is kept in memory, and it is what <see cref="Read"/>
/// gives, since the player's screen already shows it. A write that failed, as on a full disk, is tried again every few seconds, at once
/// after any other write lands, and a last time when the game closes. A folder or a file that stands where the path needs its file or
/// its folders is set aside as a damaged file is.
/// </remarks>
public sealed class OrderedFile
{
    const double SecondsBetweenRetries = 2;

    static readonly Lock Registry = new();
    static readonly Dictionary<string, OrderedFile> Known = [];

    /// <summary>Folders whose deletion is on its way: a file in one that has no change of its own after it reads as missing.</summary>
    static readonly List<(string Inside, Change Deletion)> Doomed = [];

    /// <summary>Guards the writer's queue, and is held only to take from it or add to it, never across the disk's work.</summary>
    static readonly Lock Queue = new();

    static readonly Queue<Action> Waiting = [];
    static bool writing;

    /// <summary>Set at the close: the writer stops after the change under way, and what is asked for from then on is refused.</summary>
    static volatile bool closed;

    /// <summary>Set when the close gave up waiting for the disk: the last writes begin nothing more.</summary>
    static volatile bool abandoned;

    /// <summary>
    /// The number of the change asked for last, of any file or folder: only a change that the next one overtakes may be skipped. A
    /// number, so that a large text that has landed is not kept alive by it.
    /// </summary>
    static long lastAsked;

    /// <summary>Held by whoever carries the changes out, the writer or the close, across the disk's work. No frame ever takes it.</summary>
    static readonly Lock Writer = new();

    static volatile bool anyFailed;
    static volatile bool anyLanded;
    static volatile bool retrying;
    static double nextRetry;

    /// <summary>Guards <see cref="pending"/>, and is held only while it is looked at or replaced.</summary>
    readonly Lock gate = new();

    readonly string path;
    readonly bool ownerOnly;

    /// <summary>The latest change asked for, until it lands or a later one is asked for.</summary>
    Change? pending;

    OrderedFile(string path, bool ownerOnly) => (this.path, this.ownerOnly) = (path, ownerOnly);

    /// <summary>Every user of one file shares its order, however its path is spelt.</summary>
    /// <param name="ownerOnly">Only the player may read the file; the first user of a path decides.</param>
    public static OrderedFile At(string path, bool ownerOnly = false)
    {
        var full = Path.GetFullPath(path);
        lock (Registry)
        {
            return Known.TryGetValue(full, out var file) ? file : Known[full] = new OrderedFile(full, ownerOnly);
        }
    }

    /// <summary>True when there is a text to read, on the disk or still on its way there.</summary>
    public bool Exists => Latest() is { } latest ? !latest.IsGone : !IsDoomed() && File.Exists(path);

    /// <summary>The latest text's size in bytes, 0 when there is none, found without reading it.</summary>
    public long Length => Latest() is { } latest ? latest.Length : !IsDoomed() && new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    /// <summary>The latest text; empty when there is none. It never waits for a write under way.</summary>
    public string Read()
    {
        if (Latest() is { } latest) return latest.Text;

        return !IsDoomed() && File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <inheritdoc cref="Read"/>
    public byte[] ReadBytes()
    {
        if (Latest() is { } latest) return latest.Bytes;

        return !IsDoomed() && File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    /// <summary>
    /// Hands the text on to be written; <see cref="Read"/> gives it from now on. The task ends in a later frame, when the text has
    /// landed or a later change took its place, and carries the failure when the disk refused it; the text is then kept and written again.
    /// </summary>
    public Task Write(string text) => Ask(Change.Of(text, null), Land);

    /// <inheritdoc cref="Write(string)"/>
    public Task Write(byte[] bytes) => Ask(Change.Of(null, bytes), Land);

    /// <summary>The same as <see cref="Write(string)"/>: every write is carried out on the writer.</summary>
    public Task WriteAsync(string text) => Write(text);

    /// <summary>From now on the file reads as missing. A deletion that fails is logged, and leaves the file as it was.</summary>
    public void Delete() => Ask(Change.Gone(), Delete);

    /// <summary>
    /// As <see cref="Delete"/>, but the file is kept under the damaged name: the text that its reader found damaged lands first, even
    /// when it is still on its way, and what is set aside is never skipped for a later change.
    /// </summary>
    public void SetAside() => Ask(Change.Gone(mustLand: true), _ => SafeFile.SetAside(path));

    /// <summary>
    /// Deletes a folder with everything in it: its files read as missing at once, and the texts of those still on their way are dropped,
    /// but for one that another file's change was asked for after, which lands first to keep its place. A file of it that is changed
    /// afterwards lands after the deletion.
    /// </summary>
    public static void DeleteFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        var inside = Path.TrimEndingDirectorySeparator(full) + Path.DirectorySeparatorChar;
        var deletion = Change.Gone();
        lock (Queue)
        {
            if (closed)
            {
                Log.Warning(AfterTheClose(full, "deleted"));
                return;
            }

            lock (Registry)
            {
                Doomed.Add((inside, deletion));
                foreach (var file in Known.Values.Where(file => file.path.StartsWith(inside, StringComparison.Ordinal)))
                {
                    lock (file.gate)
                    {
                        Overtake(file.pending);
                        file.pending = null;
                    }
                }
            }

            lastAsked = deletion.Number;
            Enqueue(() => DeleteNow(full, inside, deletion));
        }
    }

    static void DeleteNow(string folder, string inside, Change deletion)
    {
        try
        {
            SafeFile.DeleteFolder(folder);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"{folder} could not be deleted whole: {failure.Message}");
        }
        finally
        {
            lock (Registry) Doomed.Remove((inside, deletion));
        }
    }

    /// <summary>Once a frame: hands on the next attempt at the writes that failed, when one is due.</summary>
    internal static void RetryWhenDue()
    {
        if (!anyFailed || retrying || (!anyLanded && Clock.RealTime < nextRetry)) return;

        (anyFailed, anyLanded, retrying) = (false, false, true);
        nextRetry = Clock.RealTime + SecondsBetweenRetries;
        lock (Queue) Enqueue(RetryAll);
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

    void Retry()
    {
        if (Latest() is not { Failed: true } latest) return;

        if (TryLand(latest) is null) Log.Info($"{path} was saved after all.");
    }

    /// <summary>
    /// At the close, after the workers have been waited for, with what is left of that wait. Whatever the writer has not yet carried out
    /// is carried out, in order, once a write still under way has finished; then every text that failed is tried a last time. A disk
    /// that holds these up past the wait keeps the close no longer: each file whose latest change has not landed is named, and nothing
    /// more is begun.
    /// </summary>
    /// <returns>False when a call that the disk holds may still land.</returns>
    internal static bool WriteUnsaved(TimeSpan longest)
    {
        lock (Queue) closed = true;
        var last = new Thread(WriteLast) { IsBackground = true, Name = "The last writes" };
        last.Start();
        if (last.Join(longest > TimeSpan.Zero ? longest : TimeSpan.Zero)) return true;

        abandoned = true;
        foreach (var file in All())
        {
            if (file.Latest() is not null) Log.Error($"{file.path} was not saved before closing: the disk did not finish in time.");
        }

        lock (Registry)
        {
            foreach (var (inside, _) in Doomed)
                Log.Error($"{Path.TrimEndingDirectorySeparator(inside)} was not deleted before closing: the disk did not finish in time.");
        }

        return false;
    }

    /// <summary>On a thread of its own, so that a disk that never answers holds up only this thread, which the process ends with.</summary>
    static void WriteLast()
    {
        lock (Writer)
        {
            while (!abandoned && Next() is { } change) CarryOutSafely(change);

            foreach (var file in All())
            {
                if (abandoned) return;
                if (file.Latest() is not { Failed: true } latest) continue;

                if (file.TryLand(latest) is { } failure) Log.Error($"{file.path} was not saved before closing: {failure.Message}");
            }
        }
    }

    static OrderedFile[] All()
    {
        lock (Registry) return [.. Known.Values];
    }

    /// <summary>The change becomes the latest, and joins the writer's queue in the same step, so both keep the order it was asked in.</summary>
    Task Ask(Change change, Action<Change> carryOut)
    {
        lock (Queue)
        {
            if (closed) return Refuse(change);

            lock (gate)
            {
                if (change.MustLand && pending is { } setAside) setAside.MustLand = true;
                Overtake(pending);
                pending = change;
            }

            lastAsked = change.Number;
            Enqueue(() => CarryOut(change, carryOut));
        }

        return change.Done.Task;
    }

    /// <summary>
    /// Nothing lands after the close, and a task that waited for good would hold up whoever awaits it: the text's task fails at once,
    /// for its caller to tell of as of any failed save, and a deletion, which has no caller to tell, is told of here.
    /// </summary>
    Task Refuse(Change change)
    {
        if (change.IsGone)
        {
            Log.Warning(AfterTheClose(path, change.MustLand ? "set aside" : "deleted"));
            change.Done.SetCanceled();
        }
        else change.Done.SetException(new IOException($"The game has closed, so {path} is written no more."));

        return change.Done.Task;
    }

    static string AfterTheClose(string path, string done) => $"{path} was not {done}: the game has closed.";

    /// <summary>
    /// Under <see cref="Queue"/> and the file's gate. A change whose place a later one of its file takes may be skipped only when
    /// nothing else was asked for between the two: otherwise what another file asked for after it would reach the disk before it.
    /// </summary>
    static void Overtake(Change? previous)
    {
        if (previous is not null && previous.Number == lastAsked) previous.Overtaken = true;
    }

    /// <summary>Under <see cref="Queue"/>. Starts the writer unless it is running; it stops when it finds the queue empty.</summary>
    static void Enqueue(Action change)
    {
        Waiting.Enqueue(change);
        if (writing || closed) return;

        writing = true;
        Worker.Run(CarryOutAll).Forget();
    }

    static Action? Next()
    {
        lock (Queue)
        {
            if (Waiting.TryDequeue(out var change)) return change;

            writing = false;
            return null;
        }
    }

    static void CarryOutAll()
    {
        lock (Writer)
        {
            while (!closed && Next() is { } change) CarryOutSafely(change);
        }
    }

    /// <summary>A change that breaks in a way nobody foresaw must not stop the writer, or no later change would ever land.</summary>
    static void CarryOutSafely(Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "the writer of the player's files");
        }
    }

    /// <summary>
    /// On the writer. A change that a later one overtook has nothing left to do, since nothing stands between the two in the queue. One
    /// that is no longer the latest but was not overtaken so still lands, to keep its place before what another file asked for after it.
    /// </summary>
    void CarryOut(Change change, Action<Change> carryOut)
    {
        bool overtaken;
        lock (gate) overtaken = change.Overtaken;
        if (overtaken && !change.MustLand)
        {
            change.Done.TrySetResult();
            return;
        }

        try
        {
            carryOut(change);
            Settle(change, landed: true);
            change.Done.TrySetResult();
        }
        catch (Exception failure)
        {
            Settle(change, landed: false);
            change.Done.TrySetException(failure);
        }
    }

    /// <summary>The failure, or null when the text landed.</summary>
    Exception? TryLand(Change change)
    {
        try
        {
            Land(change);
            Settle(change, landed: true);
            return null;
        }
        catch (Exception failure)
        {
            Settle(change, landed: false);
            return failure;
        }
    }

    /// <summary>A text that failed stays the latest, to be written again; a deletion that failed is dropped, and the file is as it was.</summary>
    void Settle(Change change, bool landed)
    {
        lock (gate)
        {
            if (pending != change) return;

            if (landed || change.IsGone) pending = null;
            else anyFailed = change.Failed = true;
        }

        if (landed && !change.IsGone && anyFailed) anyLanded = true;
    }

    Change? Latest()
    {
        lock (gate) return pending;
    }

    bool IsDoomed()
    {
        lock (Registry) return Doomed.Any(folder => path.StartsWith(folder.Inside, StringComparison.Ordinal));
    }

    void Land(Change text)
    {
        try
        {
            SafeFile.Write(path, text.Bytes, ownerOnly, waitForDisk: true);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure) && InTheWay() is { } obstacle)
        {
            SafeFile.SetAside(obstacle);
            SafeFile.Write(path, text.Bytes, ownerOnly, waitForDisk: true);
        }
    }

    void Delete(Change deletion)
    {
        try
        {
            SafeFile.Delete(path, waitForDisk: true);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"{path} could not be deleted: {failure.Message}");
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

    /// <summary>One change on its way to the disk: a text, kept in the form its writer gave, or the file's end.</summary>
    sealed class Change
    {
        string? text;
        byte[]? bytes;

        public bool IsGone { get; private init; }

        /// <summary>Set on the writer, read by the frames' retries: under the file's gate.</summary>
        public bool Failed;

        /// <summary>Carried out even when a later change was asked for: a setting aside, and the text that it sets aside.</summary>
        public bool MustLand;

        /// <summary>
        /// A later change of its file, or its folder's deletion, took its place with nothing else asked for between. Under the file's gate.
        /// </summary>
        public bool Overtaken;

        public readonly TaskCompletionSource Done = new(TaskCreationOptions.RunContinuationsAsynchronously);

        static long made;

        /// <summary>Each change's own, from 1: it tells the change asked for last without holding on to it.</summary>
        public readonly long Number = Interlocked.Increment(ref made);

        public static Change Of(string? text, byte[]? bytes) => new() { text = text, bytes = bytes };

        public static Change Gone(bool mustLand = false) => new() { IsGone = true, MustLand = mustLand };

        public string Text => IsGone ? "" : text ??= Encoding.UTF8.GetString(bytes!);

        public byte[] Bytes => IsGone ? [] : bytes ??= Encoding.UTF8.GetBytes(text!);

        public long Length => IsGone ? 0 : bytes?.Length ?? Encoding.UTF8.GetByteCount(text!);
    }
}
