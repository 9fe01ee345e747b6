namespace Quadrine.Engine;

/// <summary>Downloaded bundles, each version in NAME/HASH/__data. Addresses that end in the same name share its folder.</summary>
public static class BundleCache
{
    const string DataFile = "__data";

    public static string Folder => Path.Combine(App.CacheFolder, "Bundles");

    public static long SizeInBytes =>
        Directory.Exists(Folder) ? new DirectoryInfo(Folder).EnumerateFiles(DataFile, SearchOption.AllDirectories).Sum(it => it.Length) : 0;

    public static string NameOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>Null when the name or the hash, which both come from a server, is not a plain file name.</summary>
    public static string? PathOf(string name, string hash) =>
        SafeFile.IsPlainName(name) && SafeFile.IsPlainName(hash) ? Path.Combine(Folder, name, hash, DataFile) : null;

    public static bool IsCached(string url, string hash) => File.Exists(PathOf(NameOf(url), hash));

    /// <summary>Sends a request that succeeds only once the bundle has passed its checksum and lies whole in the cache.</summary>
    public static HttpRequest Download(string url, string hash, uint crc)
    {
        var path = PathOf(NameOf(url), hash);
        return new HttpRequest(url)
        {
            MaxBytes = HttpRequest.LargestBundle,
            Timeout = HttpRequest.BundleSeconds,
            Process = bytes => Worker.Run(() => Store(bytes, path, crc)),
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

    static void Store(byte[] bytes, string? path, uint crc)
    {
        if (path is null) throw new InvalidDataException("The bundle's name or hash is not a plain file name.");

        BundleArchive.Read(bytes, crc);
        SafeFile.Write(path, bytes);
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
