using System.Globalization;

namespace Zandrel.AssetBundles.Internal;

/// <summary>Keeps the checksum and hash of each bundle URL across starts, so that a cached bundle costs no request.</summary>
public static class AssetBundleManifestManager
{
    const string StorageKey = "asset_bundle_manifest_cache";
    const int CrcLine = 1;
    const int HashLine = 5;
    const string CrcPrefix = "CRC: ";

    static Dictionary<string, ManifestData?> Cache =>
        field ??= SimpleStorage.Instance.Load<Dictionary<string, ManifestData?>>(StorageKey) ?? [];

    public static async Task<ManifestData?> GetManifest(string url) => (await GetManifestAndFetch(url)).Manifest;

    /// <summary>
    /// The manifest, and how its fetch ended: <see cref="HttpResult.Success"/> for a cached one, or for an answer that held no
    /// manifest; <see cref="HttpResult.ConnectionError"/> when the server could not be reached. Refused when an answer came and
    /// was no manifest, or too large for one: the server would send it again. RetryAfter is the wait that a failing server asked for.
    /// </summary>
    public static async Task<(ManifestData? Manifest, HttpResult Fetch, bool Refused, TimeSpan? RetryAfter)> GetManifestAndFetch(string url) =>
        GetManifestCached(url) is { } cached ? (cached, HttpResult.Success, false, null) : await Fetch(url);

    public static ManifestData? GetManifestCached(string url) => Cache.GetValueOrDefault(url);

    /// <summary>Null when it cannot be fetched, or is no manifest.</summary>
    public static async Task<ManifestData?> DownloadManifest(string url) => (await Fetch(url)).Manifest;

    /// <summary>Paced as the bundle is: the bundles queued behind it wait for it too.</summary>
    static async Task<(ManifestData? Manifest, HttpResult Fetch, bool Refused, TimeSpan? RetryAfter)> Fetch(string url)
    {
        using var request = Http.GetPaced(url + ".manifest");
        await request;
        if (!request.Succeeded) return (null, request.Result, request.IsRefused, request.RetryAfter);
        if (Parse(request.Text.Split('\n')) is not { } manifest) return (null, request.Result, true, null);

        Cache[url] = manifest;
        Save();
        return (manifest, request.Result, false, null);
    }

    public static void ClearManifestData(string url)
    {
        if (Cache.Remove(url)) Save();
    }

    static ManifestData? Parse(string[] lines)
    {
        if (lines.Length <= HashLine)
        {
            Log.Error($"A bundle manifest has {lines.Length} of the {HashLine + 1} lines that it needs.");
            return null;
        }

        if (!lines[CrcLine].Contains("CRC:") || !lines[HashLine].Contains("Hash:")) return null;

        var hexadecimal = lines[HashLine].Split(':')[1];
        if (!UInt128.TryParse(hexadecimal, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hash)) return null;

        var digits = lines[CrcLine].Length > CrcPrefix.Length ? lines[CrcLine][CrcPrefix.Length..] : "";
        return new ManifestData { CRC = uint.TryParse(digits, CultureInfo.InvariantCulture, out var crc) ? crc : 0, Hash = $"{hash:x32}" };
    }

    static void Save() => SimpleStorage.Instance.Save(StorageKey, Cache);

    public sealed class ManifestData
    {
        public uint CRC;

        /// <summary>32 hexadecimal digits.</summary>
        public string Hash = "";
    }
}
