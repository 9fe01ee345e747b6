/*
 * Reports bundle loads, deletions and failed cached loads as analytics events. Loads and deletions
 * share a stage of start, complete or fail, and a payload with the asset URL and the cache size.
 * Both load methods go through LogLoad, which adds the error and the time to that payload.
 */
using System.Globalization;
using Payload = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel.AssetBundles.Internal;

/// <summary>The package's analytics events.</summary>
static class BundleAnalytics
{
    public static void LoadStarted(string url) => LogLoad("start", url, time: "", error: null);

    /// <param name="error">Null for a success.</param>
    public static void LoadEnded(string url, long milliseconds, string? error) =>
        LogLoad(StageOf(error is null), url, milliseconds.ToString(CultureInfo.InvariantCulture), error);

    public static void Deleted(string url, bool succeeded) =>
        SDKCore.Analytics.LogEvent("Asset_Bundle_Delete", "stage", StageOf(succeeded), About(url));

    public static void CachedLoadFailed(string path, uint crc, string reason) =>
        SDKCore.Analytics.LogEvent("Asset_Bundle_Load_Cached_Failed", new Payload { ["path"] = path, ["crc"] = crc, ["reason"] = reason });

    /// <summary>
    /// A start still carries both extra keys, with an empty time and a null error.
    /// </summary>
    static void LogLoad(string stage, string url, string time, string? error) =>
        SDKCore.Analytics.LogEvent("Asset_Bundle_Load", "stage", stage, new Payload(About(url)) { ["error"] = error, ["time"] = time });

    static Payload About(string url) => new() { ["asset_url"] = url, ["cache_size"] = BundleCache.SizeInBytes };

    static string StageOf(bool succeeded) => succeeded ? "complete" : "fail";
}
