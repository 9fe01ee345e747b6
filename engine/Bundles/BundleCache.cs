namespace Quadrine.Engine;

/// <summary>
/// Downloaded bundles, each version in NAME/HASH/__data. Addresses that end in the same name share its folder. A server may list any
/// number of bundles, so the cache holds a bounded number and size of them, and makes room by removing the versions that were used
/// longest ago; a bundle loaded at the moment is never removed. It never fills the disk: the saves need the last of its space.
/// </summary>
public static class BundleCache
{
    const string DataFile = "__data";

    /// <summary>Versions that the cache holds at most: every bundle that ships, several times over.</summary>
    public static int MostBundles { get; internal set; } = 100;

    /// <summary>Bytes that the cache holds at most: many times what every bundle that ships takes.</summary>
    public static long MostBytes { get; internal set; } = 256L << 20;

    /// <summary>What a stored bundle must leave free on its disk, for the saves and the other files the game writes.</summary>
    public const long SpareBytes = 64L << 20;

    /// <summary>The bytes free on the disk that holds the folder; tests put a small disk in its place.</summary>
    internal static Func<string, long> FreeBytesAt { get; set; } = folder => new DriveInfo(ExistingAncestor(folder)).AvailableFreeSpace;

    public static string Folder => Path.Combine(App.CacheFolder, "Bundles");

    public static long SizeInBytes =>
        Directory.Exists(Folder) ? new DirectoryInfo(Folder).EnumerateFiles(DataFile, SearchOption.AllDirectories).Sum(it => it.Length) : 0;

    public static string NameOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>Null when the name or the hash, which both come from a server, is not a plain file name.</summary>
    public static string? PathOf(string name, string hash) =>
        SafeFile.IsPlainName(name) && SafeFile.IsPlainName(hash) ? Path.Combine(Folder, name, hash, DataFile) : null;

    public static bool IsCached(string url, string hash) => File.Exists(PathOf(NameOf(url), hash));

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

    /// <summary>Sends a request that succeeds only once the bundle has passed its checksum and lies whole in the cache.</summary>
    public static HttpRequest Download(string url, string hash, uint crc)
    {
        var path = PathOf(NameOf(url), hash);

        // Read here, on the main thread, which alone loads and unloads bundles.
        var inUse = AssetBundle.Loaded.Select(bundle => bundle.Name).ToHashSet();
        return new HttpRequest(url)
        {
            MaxBytes = HttpRequest.LargestBundle,
            Timeout = HttpRequest.BundleSeconds,
            Process = bytes => Worker.Run(() => Store(bytes, path, crc, inUse)),
        }.Send();
    }

    /// <summary>Removes every version; false if that could not be done.</summary>
    public static bool Clear(string name) => SafeFile.IsPlainName(name) && Delete(Path.Combine(Folder, name));

    public static bool ClearVersion(string name, string hash) => PathOf(name, hash) is { } path && Delete(Path.GetDirectoryName(path)!);

    public static void ClearOtherVersions(string name, string hash)
    {
        if (!SafeFile.IsPlainName(name) || !Directory.Exists(Path.Combine(Folder, name))) return;

        foreach (var version in Directory.GetDirectories(Path.Combine(Folder, name)).Where(it => Path.GetFileName(it) != hash))
            Delete(version);
    }

    public static bool ClearAll() => Delete(Folder);

    static void Store(byte[] bytes, string? path, uint crc, IReadOnlySet<string> inUse)
    {
        if (path is null) throw new InvalidDataException("The bundle's name or hash is not a plain file name.");

        BundleArchive.Read(bytes, crc);
        MakeRoom(bytes.Length, path, inUse);
        SafeFile.Write(path, bytes);
    }

    /// <summary>Removes the versions used longest ago until the new one fits every bound.</summary>
    /// <exception cref="IOException">Even so, the bundle would not fit.</exception>
    static void MakeRoom(long size, string path, IReadOnlySet<string> inUse)
    {
        if (size > MostBytes) throw new IOException($"A bundle of {size} bytes is larger than the cache may hold.");

        var versions = Versions().Where(version => version.FullName != path).ToList();
        var (count, bytes) = (versions.Count + 1, versions.Sum(version => version.Length) + size);
        var evictable = new Queue<FileInfo>(versions.Where(version => !inUse.Contains(NameOfVersion(version))).OrderBy(version => version.LastWriteTimeUtc));
        while ((count > MostBundles || bytes > MostBytes || FreeBytesAt(Folder) - size < SpareBytes) && evictable.TryDequeue(out var oldest))
        {
            if (!Delete(oldest.DirectoryName!)) continue;
            (count, bytes) = (count - 1, bytes - oldest.Length);
            RemoveIfEmpty(oldest.Directory!.Parent!);
        }

        if (FreeBytesAt(Folder) - size < SpareBytes) throw new IOException("The disk has too little space left to cache the bundle.");
        if (count > MostBundles || bytes > MostBytes) throw new IOException("The cache is full of bundles in use.");
    }

    static List<FileInfo> Versions() =>
        Directory.Exists(Folder) ? [.. new DirectoryInfo(Folder).EnumerateFiles(DataFile, SearchOption.AllDirectories)] : [];

    static string ExistingAncestor(string folder)
    {
        var at = new DirectoryInfo(Path.GetFullPath(folder));
        while (!at.Exists && at.Parent is { } parent) at = parent;
        return at.FullName;
    }

    static string NameOfVersion(FileInfo version) => version.Directory!.Parent!.Name;

    static void RemoveIfEmpty(DirectoryInfo folder)
    {
        if (folder.Exists && !folder.EnumerateFileSystemInfos().Any()) Delete(folder.FullName);
    }

    static bool Delete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            Log.Warning($"{folder} could not be removed: {failure.Message}");
            return false;
        }
    }
}
