namespace Quadrine.Engine;

/// <summary>
/// All that the game keeps of what servers send: downloaded bundles, each version in NAME/HASH/__data, and the folders of files made
/// from them (a puzzle's piece pictures). Addresses that end in the same name share its folder. A server may list any number of
/// bundles, so the cache holds a bounded number of versions and a bounded size of everything, and it never fills the disk: the saves
/// need the last of its space. Room is made by removing what was used longest ago, and only when removing all that may be removed
/// would make enough; otherwise nothing is removed and the new bundle is refused. A version that is being read, and every version of a
/// kept name, is never removed. A loaded bundle holds in memory all that it hands out, so its version may go like any other: a server
/// may pad every bundle to the download bound, and the bundles in use would then fill the cache and keep out every picture after them.
/// One whose version went is downloaded again when it is next loaded.
/// </summary>
public static class BundleCache
{
    const string DataFile = "__data";

    /// <summary>One store or trim at a time, so that two never count on the same free bytes.</summary>
    static readonly Lock Rooms = new();

    /// <summary>Guards <see cref="Held"/>: loads take and drop holds on any thread while room is made on a worker.</summary>
    static readonly Lock Holds = new();

    /// <summary>Version folders, by the number of reads under way that hold them.</summary>
    static readonly Dictionary<string, int> Held = [];

    /// <summary>What cannot be listed can neither be counted nor removed; a disk that says no shows in the write that follows.</summary>
    static readonly Action<Exception> Unlisted = _ => { };

    static volatile string[] madeFolders = [];

    /// <summary>Versions that the cache holds at most: every bundle that ships, several times over.</summary>
    public static int MostBundles { get; internal set; } = 100;

    /// <summary>Bytes that the versions and the files made from them take at most: many times what every bundle that ships takes.</summary>
    public static long MostBytes { get; internal set; } = 256L << 20;

    /// <summary>What a store must leave free on its disk, for the saves and the other files the game writes.</summary>
    public const long SpareBytes = 64L << 20;

    /// <summary>The bytes free on the disk that holds the folder, null when the system cannot tell; tests put a small disk in its place.</summary>
    internal static Func<string, long?> FreeBytesAt { get; set; } = FreeSpace.At;

    /// <summary>
    /// The names of the bundles that the player needs to play on. No version of theirs is removed to make room for anything else, so
    /// they are neither removed nor refused in favour of collection pictures. Asked on the main thread as each store begins.
    /// </summary>
    public static Func<IEnumerable<string>> Kept { get; set; } = () => [];

    public static string Folder => Path.Combine(App.CacheFolder, "Bundles");

    /// <summary>Guards <see cref="counted"/> and <see cref="countedBytes"/>, which stores on a worker and removals on any thread change.</summary>
    static readonly Lock Counting = new();

    /// <summary>The bytes of each version held, by its folder: null until the first walk, then kept as versions come and go.</summary>
    static Dictionary<string, long>? counted;

    static long countedBytes;

    /// <summary>
    /// The bytes of the versions held, a running total kept as versions are stored and removed, so that asking costs nothing. It is
    /// counted once, by a walk, when first asked for, and again by each store's own reckoning, which puts right whatever else changed
    /// the folder meanwhile.
    /// </summary>
    public static long SizeInBytes
    {
        get
        {
            lock (Counting)
            {
                if (counted is null) Recount(Versions());
                return countedBytes;
            }
        }
    }

    public static string NameOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>Null when the name or the hash, which both come from a server, is not a plain file name.</summary>
    public static string? PathOf(string name, string hash) =>
        SafeFile.IsPlainName(name) && SafeFile.IsPlainName(hash) ? Path.Combine(Folder, name, hash, DataFile) : null;

    public static bool IsCached(string url, string hash) => File.Exists(PathOf(NameOf(url), hash));

    /// <summary>
    /// A folder whose folders are each made from a bundle and can be made again from it: they count in the cache's bytes, and are
    /// removed as versions are when room is needed.
    /// </summary>
    public static void AlsoHolds(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!madeFolders.Contains(full)) madeFolders = [.. madeFolders, full];
    }

    /// <summary>
    /// Keeps the version of a cached file from being removed until it is disposed: a load holds it from finding the file to reading it.
    /// Any thread may hold.
    /// </summary>
    public static IDisposable Hold(string file)
    {
        var version = VersionOf(file);
        lock (Holds) Held[version] = Held.GetValueOrDefault(version) + 1;
        return new Holding(version);
    }

    /// <summary>Marks a version as just used, so that it is the last to be removed to make room.</summary>
    public static void Touch(string name, string hash)
    {
        try
        {
            if (PathOf(name, hash) is { } path && File.Exists(path)) File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"The cached bundle {name} could not be marked as used: {failure.Message}");
        }
    }

    /// <summary>
    /// Sends a request that succeeds only once the bundle has passed its checksum and lies whole in the cache. It is given up as soon
    /// as it stalls or crawls, since the bundles after it wait; one that fails its checksum or its pictures is refused.
    /// </summary>
    public static HttpRequest Download(string url, string hash, uint crc)
    {
        var path = PathOf(NameOf(url), hash);
        var kept = KeptNames();
        return new HttpRequest(url)
        {
            MaxBytes = HttpRequest.LargestBundle,
            Timeout = HttpRequest.BundleSeconds,
            MinBytesPerSecond = HttpRequest.SlowestBytesPerSecond,
            Process = bytes => Worker.Run(() => Store(bytes, path, crc, kept)),
        }.Send();
    }

    /// <summary>
    /// Call on the main thread once files have been made in a folder of one that the cache <see cref="AlsoHolds"/>: past a bound, what was
    /// used longest ago is removed on a worker, that folder apart.
    /// </summary>
    public static Task MakeRoomAfter(string madeFolder)
    {
        var (made, kept) = (Path.GetFullPath(madeFolder), KeptNames());
        return Worker.Run(() =>
        {
            lock (Rooms)
            {
                // Past a bound that cannot be met, the files stay: they were written, and the next store counts them.
                TryMakeRoom(0, made, kept);
            }
        });
    }

    /// <summary>Removes every version; false if that could not be done.</summary>
    public static bool Clear(string name) => SafeFile.IsPlainName(name) && Delete(Path.Combine(Folder, name));

    public static bool ClearVersion(string name, string hash) => PathOf(name, hash) is { } path && Delete(Path.GetDirectoryName(path)!);

    public static void ClearOtherVersions(string name, string hash)
    {
        if (!SafeFile.IsPlainName(name)) return;

        foreach (var version in FolderWalk.Folders(Path.Combine(Folder, name), Unlisted).Where(it => it.Name != hash)) Delete(version.FullName);
    }

    public static bool ClearAll() => Delete(Folder);

    static void Store(byte[] bytes, string? path, uint crc, IReadOnlySet<string> kept)
    {
        if (path is null) throw new InvalidDataException("The bundle's name or hash is not a plain file name.");

        BundleArchive.Check(bytes, crc);
        if (bytes.Length > MostBytes) throw new IOException($"A bundle of {bytes.Length} bytes is larger than the cache may hold.");

        lock (Rooms)
        {
            if (TryMakeRoom(bytes.Length, VersionOf(path), kept) is { } refusal) throw new IOException(refusal);
            SafeFile.Write(path, bytes);
            Counted(VersionOf(path), bytes.Length);
        }
    }

    /// <summary>
    /// Works out what to remove for <paramref name="size"/> more bytes in <paramref name="target"/> before anything is removed, and
    /// removes it only if that makes them fit every bound. A version in the target folder is being replaced, so it does not count;
    /// a made folder that is the target counts, and is spared.
    /// </summary>
    /// <returns>Null once everything fits, else why it cannot.</returns>
    static string? TryMakeRoom(long size, string target, IReadOnlySet<string> kept)
    {
        var held = Versions().ToList();
        Recount(held);
        var stored = held.Where(version => version.Folder != target).Concat(MadeFolders()).ToList();
        var isVersion = target.StartsWith(Path.GetFullPath(Folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        var count = stored.Count(it => it.IsVersion) + (isVersion ? 1 : 0);
        var bytes = stored.Sum(it => it.Bytes) + size;
        var free = FreeBytesAt(Folder);
        string? Refusal() => free - size < SpareBytes ? "The disk has too little space left to cache the bundle."
            : count > MostBundles || bytes > MostBytes ? "The cache is full of bundles in use." : null;

        var plan = new List<Stored>();
        lock (Holds)
        {
            var removable = stored.Where(it => it.Folder != target && !Held.ContainsKey(it.Folder) && !(it.IsVersion && kept.Contains(it.Name)));
            foreach (var oldest in removable.OrderBy(it => it.LastUsed))
            {
                if (Refusal() is null) break;
                plan.Add(oldest);
                (count, bytes, free) = (count - (oldest.IsVersion ? 1 : 0), bytes - oldest.Bytes, free + oldest.Bytes);
            }

            if (Refusal() is { } refusal) return refusal;

            // Held meanwhile, a version stays: loads wait for this lock before they look for their file.
            foreach (var removed in plan.Where(it => it.IsVersion && !Delete(it.Folder))) (count, bytes) = (count + 1, bytes + removed.Bytes);
            foreach (var versions in plan.Where(it => it.IsVersion).Select(it => Path.GetDirectoryName(it.Folder)!).Distinct()) RemoveIfEmpty(versions);
        }

        // Nothing holds a made folder, so its many files are removed without keeping loads waiting.
        foreach (var removed in plan.Where(it => !it.IsVersion && !Delete(it.Folder))) bytes += removed.Bytes;

        // Removals that failed, or another program, may still leave too little.
        free = FreeBytesAt(Folder);
        return Refusal();
    }

    /// <summary>Only NAME/HASH/__data is a version: a file anywhere else in the cache's folder is not the cache's.</summary>
    static IEnumerable<Stored> Versions()
    {
        var root = Path.GetFullPath(Folder);
        return from file in FolderWalk.Files(root, Unlisted)
               where file.Name == DataFile && file.Directory?.Parent?.Parent?.FullName == root
               select new Stored(file.DirectoryName!, file.Directory!.Parent!.Name, IsVersion: true, file.Length, file.LastWriteTimeUtc);
    }

    static IEnumerable<Stored> MadeFolders() =>
        from holder in madeFolders
        from made in FolderWalk.Folders(holder, Unlisted)
        let files = FolderWalk.Files(made.FullName, Unlisted).ToList()
        select new Stored(made.FullName, made.Name, IsVersion: false, files.Sum(file => file.Length),
            files.Select(file => file.LastWriteTimeUtc).DefaultIfEmpty(made.LastWriteTimeUtc).Max());

    static HashSet<string> KeptNames() => [.. Kept()];

    static string VersionOf(string file) => Path.GetDirectoryName(Path.GetFullPath(file))!;

    static void RemoveIfEmpty(string folder)
    {
        if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any()) Delete(folder);
    }

    static void Recount(IEnumerable<Stored> versions)
    {
        lock (Counting)
        {
            counted = versions.ToDictionary(version => version.Folder, version => version.Bytes);
            countedBytes = counted.Values.Sum();
        }
    }

    static void Counted(string version, long bytes)
    {
        lock (Counting)
        {
            if (counted is null) return;

            countedBytes += bytes - counted.GetValueOrDefault(version);
            counted[version] = bytes;
        }
    }

    /// <summary>The versions in a folder that is gone, or in one below it, count no more.</summary>
    static void Uncounted(string folder)
    {
        var full = Path.GetFullPath(folder);
        lock (Counting)
        {
            if (counted is null) return;

            foreach (var version in counted.Keys.Where(it => it == full || it.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal)).ToList())
            {
                countedBytes -= counted[version];
                counted.Remove(version);
            }
        }
    }

    static bool Delete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            Uncounted(folder);
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"{folder} could not be removed: {failure.Message}");
            return false;
        }
    }

    /// <summary>A version's folder, or a folder made from a bundle: what room is made by removing.</summary>
    sealed record Stored(string Folder, string Name, bool IsVersion, long Bytes, DateTime LastUsed);

    sealed class Holding(string version) : IDisposable
    {
        int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) != 0) return;

            lock (Holds)
            {
                if (Held.GetValueOrDefault(version) > 1) Held[version]--;
                else Held.Remove(version);
            }
        }
    }
}
