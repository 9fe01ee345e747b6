using static Zandrel.AssetBundles.Internal.AssetBundleManifestManager;

namespace Zandrel.AssetBundles.Internal;

/// <summary>
/// Downloads bundles into the engine's cache in the order asked for, and loads them from there. It knows bundles by URL. A download
/// that fails for a reason that may pass is tried again by itself, after a growing wait, until it arrives, is refused or is no longer
/// listed.
/// </summary>
/// <param name="isListed">
/// Whether the server still lists a bundle at that address. One that it has since listed elsewhere, or dropped, is not tried again
/// there, and its failure, most often a host that the game no longer uses, tells nothing of the server's health.
/// </param>
public sealed class AssetBundleLoader(Func<string, bool> isListed)
{
    /// <summary>
    /// Seconds for which a download keeps those queued behind it waiting. A server may send one bundle at a crawl just above the pace
    /// at which it would be given up, for minutes: past these seconds it goes on beside the next.
    /// </summary>
    public const float SecondsAhead = 5;

    /// <summary>Downloads under way at most, crawling ones included: what they hold in memory as they arrive is bounded by it.</summary>
    public const int MostDownloads = 3;

    readonly Dictionary<string, BundleInfo> loadedBundles = [];

    /// <summary>The downloads waiting to begin, the next first.</summary>
    readonly List<BundleInfo> queue = [];

    readonly List<BundleInfo> running = [];

    /// <summary>
    /// The bundles whose last download failed for a reason that may pass, in the order they are tried again. One wait is kept for
    /// them all, since what fails them is most often the one server they share: while it is down it is asked about once a wait, not
    /// once a bundle, and once one arrives the rest follow at once.
    /// </summary>
    readonly List<string> failed = [];

    readonly Backoff backoff = new();

    /// <summary>Reads from the cache in progress, so that those who ask for one bundle meanwhile share its read.</summary>
    readonly Dictionary<string, Task<AssetBundle?>> reads = [];

    bool isRetrying;

    /// <summary>A bundle whose earlier download failed has reached the cache since, on a later try: whoever still waits for it may load it.</summary>
    public event Action<string>? ArrivedLate;

    public static string GetBundleNameFromUrl(string url) => BundleCache.NameOf(url);

    public bool IsBundleCached(string url) => GetManifestCached(url) is { } manifest && BundleCache.IsCached(url, manifest.Hash);

    public bool IsBundleFailed(string url) => loadedBundles.GetValueOrDefault(url) is { IsFailed: true };

    /// <summary>The last attempt failed because what the server sent was refused, not because it could not be had just then.</summary>
    public bool IsBundleRefused(string url) => loadedBundles.GetValueOrDefault(url) is { IsRefused: true };

    public float BundleProgress(string url) => loadedBundles.GetValueOrDefault(url)?.Progress ?? 0;

    /// <summary>Completes when the attempt ends, however it ends. Those who ask meanwhile share the attempt.</summary>
    public Task LoadAssetBundleToCache(string url)
    {
        if (IsBundleCached(url)) return Task.CompletedTask;

        // An attempt that is over and left nothing in the cache has failed, or its file has been removed since.
        if (!loadedBundles.TryGetValue(url, out var info) || info.LoadedToCache.Task.IsCompleted)
            loadedBundles[url] = info = new BundleInfo(url) { AssetBundle = info?.AssetBundle };

        Enqueue(info);
        return info.LoadedToCache.Task;
    }

    public AssetBundle? LoadCachedAssetBundle(string url, AssetReads? kinds = null)
    {
        if (loadedBundles.GetValueOrDefault(url)?.AssetBundle is { IsDestroyed: false } loaded) return loaded;
        if (!IsBundleCached(url)) return null;

        var info = StartLoadFromCache(url);
        info.AssetBundle = LoadFromCache(info.Name, GetManifestCached(url)!, kinds);
        info.LoadedToCache.TrySetResult(true);
        return info.AssetBundle;
    }

    /// <summary>
    /// As <see cref="LoadCachedAssetBundle"/>, with the file read, checked against its checksum and made into assets off the main
    /// thread: a bundle of megabytes costs a frame to read and check.
    /// </summary>
    /// <param name="kinds">
    /// What the bundle's users read of it, whose members alone are unpacked; null for all. A bundle that is loaded
    /// already, or being read, is shared as it is.
    /// </param>
    public Task<AssetBundle?> LoadCachedAssetBundleAsync(string url, AssetReads? kinds = null)
    {
        if (loadedBundles.GetValueOrDefault(url)?.AssetBundle is { IsDestroyed: false } loaded) return Task.FromResult<AssetBundle?>(loaded);
        if (reads.TryGetValue(url, out var reading)) return reading;
        if (!IsBundleCached(url)) return Task.FromResult<AssetBundle?>(null);

        var read = ReadCachedAssetBundle(url, kinds);
        if (!read.IsCompleted) reads[url] = read;
        return read;
    }

    /// <summary>Makes a waiting bundle the next to download.</summary>
    public void SetHighPriority(string url)
    {
        var index = queue.FindIndex(info => info.Url == url);
        if (index <= 0) return;

        var waiting = queue[index];
        queue.RemoveAt(index);
        queue.Insert(0, waiting);
    }

    /// <summary>The downloads in progress go on, and the failed ones are still tried again.</summary>
    public void ClearQueue()
    {
        BundleLog.Info("Clear loading queue");
        queue.Clear();
    }

    public void DeleteBundle(string url)
    {
        if (!IsBundleCached(url)) return;

        var cleared = BundleCache.Clear(GetBundleNameFromUrl(url));
        if (cleared) ClearManifestData(url);
        BundleAnalytics.Deleted(url, cleared);
    }

    void Enqueue(BundleInfo info)
    {
        if (queue.Contains(info) || running.Contains(info)) return;

        BundleLog.Info($"Enqueuing asset bundle \"{info.Url}\" to download queue. Queue count: {queue.Count}");
        queue.Add(info);
        StartWaiting();
    }

    /// <summary>The next waiting download begins once every one under way has had its <see cref="SecondsAhead"/>.</summary>
    void StartWaiting()
    {
        while (queue is [var next, ..] && running.Count < MostDownloads && !running.Exists(IsAhead))
        {
            queue.RemoveAt(0);
            Download(next).Forget();
        }
    }

    static bool IsAhead(BundleInfo info) => !info.IsAside;

    async Task Download(BundleInfo info)
    {
        (info.StartedAt, info.IsRetry, var outcome, var retryAfter) = (Clock.RealTime, failed.Contains(info.Url), Outcome.Failed, default(TimeSpan?));
        running.Add(info);
        MoveAsideLater(info).Forget();
        try
        {
            (outcome, retryAfter) = await DownloadBundleContent(info);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the download of {info.Url}");
        }

        running.Remove(info);
        (info.IsFailed, info.IsRefused) = (outcome != Outcome.Cached, outcome == Outcome.Refused);
        var late = Settled(info, outcome, retryAfter);

        // Waiters go on inside the signal, and may ask for this very bundle again.
        info.LoadedToCache.TrySetResult(true);
        if (late) ArrivedLate?.Invoke(info.Url);
        StartWaiting();
    }

    async Task MoveAsideLater(BundleInfo info)
    {
        await Clock.Delay(TimeSpan.FromSeconds(SecondsAhead));
        info.IsAside = true;
        StartWaiting();
    }

    /// <returns>Whether the bundle arrived after an earlier download of it had failed.</returns>
    bool Settled(BundleInfo info, Outcome outcome, TimeSpan? retryAfter)
    {
        if (outcome != Outcome.Failed || !isListed(info.Url))
        {
            if (outcome == Outcome.Cached) backoff.Succeeded();
            return failed.Remove(info.Url) && outcome == Outcome.Cached;
        }

        backoff.Failed(info.StartedAt, retryAfter);
        if (!failed.Contains(info.Url)) failed.Add(info.Url);
        RetryFailed().Forget();
        return false;
    }

    /// <summary>Tries the failed bundles again one at a time, each after the wait, for as long as any is left.</summary>
    async Task RetryFailed()
    {
        if (isRetrying) return;

        isRetrying = true;
        try
        {
            while (failed.Count > 0)
            {
                await backoff.Wait();
                failed.RemoveAll(url => !isListed(url));
                if (failed is not [var url, ..]) break;

                failed.RemoveAt(0);
                failed.Add(url);
                BundleLog.Info($"Trying again to download asset bundle \"{url}\"");
                await LoadAssetBundleToCache(url);
                if (IsBundleCached(url)) failed.Remove(url);
            }
        }
        finally
        {
            isRetrying = false;
        }
    }

    static async Task<(Outcome, TimeSpan?)> DownloadBundleContent(BundleInfo info)
    {
        BundleLog.Info($"Starting to load asset bundle content \"{info.Url}\"");
        BundleAnalytics.LoadStarted(info.Url);
        var (manifest, fetch, refused, retryAfter) = await GetManifestAndFetch(info.Url);
        if (manifest is not null) return await DownloadData(info, manifest);

        BundleLog.Failure($"Failed to load manifest for asset bundle \"{info.Url}\"", fetch, info.IsRetry);
        BundleAnalytics.LoadEnded(info.Url, milliseconds: 0, "Failed to load manifest");
        return (refused ? Outcome.Refused : Outcome.Failed, retryAfter);
    }

    static async Task<(Outcome, TimeSpan?)> DownloadData(BundleInfo info, ManifestData manifest)
    {
        BundleLog.Info($"Starting to load asset bundle data \"{info.Url}\" hash: {manifest.Hash} crc: {manifest.CRC}");
        var start = Clock.RealTime;
        using var request = BundleCache.Download(info.Url, manifest.Hash, manifest.CRC);
        while (!request.IsDone)
        {
            info.Progress = request.Progress;
            await Clock.NextFrame();
        }

        if (request.Result is not (HttpResult.ConnectionError or HttpResult.ProtocolError)) info.Progress = 1;

        var milliseconds = (long)((Clock.RealTime - start) * 1000);
        if (request.Succeeded)
        {
            BundleCache.ClearOtherVersions(info.Name, manifest.Hash);
            BundleLog.Info($"Successfully loaded asset bundle data \"{info.Url}\" in {milliseconds / 1000} seconds");
        }
        else
        {
            BundleLog.Failure($"Failed to load asset bundle data \"{info.Url}\" error: {request.Error} result: {request.Result}", request, info.IsRetry);
        }

        BundleAnalytics.LoadEnded(info.Url, milliseconds, request.Error);
        return (request.Succeeded ? Outcome.Cached : request.IsRefused ? Outcome.Refused : Outcome.Failed, request.RetryAfter);
    }

    async Task<AssetBundle?> ReadCachedAssetBundle(string url, AssetReads? kinds)
    {
        try
        {
            var info = StartLoadFromCache(url);
            var (name, manifest) = (info.Name, GetManifestCached(url)!);
            using var holding = HoldCachedFile(name, manifest);
            if (FindCachedFile(name, manifest) is not { } path)
            {
                info.LoadedToCache.TrySetResult(true);
                return null;
            }

            var reading = AssetBundle.LoadAsync(path, manifest.CRC, kinds);
            await reading;

            // A load that did not wait for the read came first, and those who have it keep it.
            if (info.AssetBundle is { IsDestroyed: false } first)
            {
                reading.Bundle?.Unload(destroyAssets: false);
                return first;
            }

            UnloadNamesake(name, reading.Bundle);
            info.AssetBundle = Loaded(name, manifest, path, reading.Bundle, reading.LackedRoom);
            info.LoadedToCache.TrySetResult(true);
            return info.AssetBundle;
        }
        finally
        {
            reads.Remove(url);
        }
    }

    BundleInfo StartLoadFromCache(string url)
    {
        if (!loadedBundles.TryGetValue(url, out var info)) loadedBundles[url] = info = new BundleInfo(url);
        info.Progress = 1;
        return info;
    }

    static AssetBundle? LoadFromCache(string name, ManifestData manifest, AssetReads? kinds)
    {
        using var reading = HoldCachedFile(name, manifest);
        if (FindCachedFile(name, manifest) is not { } path) return null;

        UnloadNamesake(name, except: null);
        var loaded = AssetBundle.Load(path, manifest.CRC, kinds, out var lackedRoom);
        return Loaded(name, manifest, path, loaded, lackedRoom);
    }

    /// <summary>Held from the look for the file to its read, so that no room made meanwhile for another download removes it.</summary>
    static IDisposable HoldCachedFile(string name, ManifestData manifest) => BundleCache.Hold(BundleCache.PathOf(name, manifest.Hash)!);

    static string? FindCachedFile(string name, ManifestData manifest)
    {
        var path = BundleCache.PathOf(name, manifest.Hash)!;
        if (File.Exists(path)) return path;

        BundleLog.Error($"Failed to find cached asset bundle \"{name}\" at path: \"{path}\"");
        BundleAnalytics.CachedLoadFailed(path, manifest.CRC, "File.Exists");
        return null;
    }

    static void UnloadNamesake(string name, AssetBundle? except)
    {
        if (AssetBundle.Loaded.FirstOrDefault(bundle => bundle.Name == name && bundle != except) is not { } namesake) return;

        BundleLog.Error($"Asset bundle \"{name}\" was previously loaded, unloading silently");
        namesake.Unload(destroyAssets: false);
    }

    /// <param name="lackedRoom">The file is sound, and stays in the cache to be loaded once there is room.</param>
    static AssetBundle? Loaded(string name, ManifestData manifest, string path, AssetBundle? loaded, bool lackedRoom)
    {
        if (loaded is not null)
        {
            BundleCache.Touch(name, manifest.Hash);
            return loaded;
        }

        if (lackedRoom) return null;

        BundleLog.Error($"Failed to load asset bundle \"{name}\" from file at path: \"{path}\"");
        BundleAnalytics.CachedLoadFailed(path, manifest.CRC, "AssetBundle.LoadFromFile");

        // Left in place, the damaged file would count as cached and never be downloaded again.
        BundleCache.ClearVersion(name, manifest.Hash);
        return null;
    }

    /// <summary>One attempt to get a bundle into the cache, and the bundle once it is loaded.</summary>
    sealed class BundleInfo(string url)
    {
        public string Url => url;

        public string Name { get; } = GetBundleNameFromUrl(url);

        public TaskCompletionSource<bool> LoadedToCache { get; } = new();

        public AssetBundle? AssetBundle { get; set; }

        public float Progress { get; set; }

        public bool IsFailed { get; set; }

        public bool IsRefused { get; set; }

        /// <summary>The real time at which its download began.</summary>
        public double StartedAt { get; set; }

        /// <summary>An earlier download of it failed for a reason that may pass, and that failure has been told.</summary>
        public bool IsRetry { get; set; }

        /// <summary>Its download has had its <see cref="SecondsAhead"/>, and keeps no other waiting.</summary>
        public bool IsAside { get; set; }
    }

    /// <summary>How an attempt ended. A failed one may yet succeed when asked again; a refused one would be sent the same.</summary>
    enum Outcome { Cached, Failed, Refused }
}
