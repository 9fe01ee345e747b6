using System.IO.Compression;

namespace Zandrel;

/// <summary>
/// Fetches files into a cache in the data folder, a few at a time and each URL once. A download that fails for a reason that may pass
/// (an error status, a time-out, no connection) is tried again by itself after a growing wait, for as long as its caller waits.
/// </summary>
public sealed partial class FileDownloader : IFileDownloader
{
    const int ProgressPollMilliseconds = 100;

    readonly Dictionary<string, FileDownloadTask> downloads = [];
    readonly HashSet<FileDownloadTask> active = [];
    readonly Dictionary<string, Task<Texture?>> textures = [];
    TaskCompletionSource slotFreed = new();

    FileDownloader() { }

    public static FileDownloader Instance => field ??= new FileDownloader();

    public string DownloadPath { get; set; } = Path.Combine(App.DataFolder, "FileDownloader");

    public int MaxConcurrentDownloads { get; set; } = 3;

    public bool FileAlreadyDownloaded(string? url) => !string.IsNullOrEmpty(url) && File.Exists(LocalFilenameForUrl(url));

    public Task<string?> DownloadFile(string url, Action<float>? progressCallback = null)
    {
        Logging.Logs.Info?.Log($"[FD] Downloading \"{url}\"");
        if (url.StartsWith('/'))
        {
            Note(url, "is already a local path");
            return Task.FromResult<string?>(url);
        }

        var path = LocalFilenameForUrl(url);
        Note(url, $"cached path is \"{path}\"");
        if (File.Exists(path))
        {
            Note(url, "is cached");
            return Task.FromResult<string?>(path);
        }

        Note(url, "is not cached");
        return Enqueue(url, progressCallback);
    }

    public async Task<Texture?> DownloadTexture(string? url, Action<float>? progressCallback = null)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;

        if (!textures.TryGetValue(url, out var load)) textures[url] = load = LoadTexture(url, progressCallback);
        var texture = await load;
        if (texture is null && textures.GetValueOrDefault(url) == load) textures.Remove(url);
        return texture;
    }

    public async Task<Sprite?> DownloadSprite(string? url, Action<float>? progressCallback = null) =>
        await DownloadTexture(url, progressCallback) is { } texture ? new Sprite(texture) : null;

    public bool RemoveFromCache(string? url) => !string.IsNullOrWhiteSpace(url) && textures.Remove(url);

    Task<string?> Enqueue(string url, Action<float>? progressCallback)
    {
        if (downloads.TryGetValue(url, out var download))
        {
            Note(url, "is already being downloaded");
            return download.taskCompletionSource.Task;
        }

        downloads[url] = download = new FileDownloadTask { progressCallback = progressCallback };
        Run(url, download).Forget();
        return download.taskCompletionSource.Task;
    }

    async Task Run(string url, FileDownloadTask download)
    {
        string? path = null;
        var backoff = new Backoff();
        try
        {
            while (true)
            {
                await TakeSlot(download);
                var triedAt = Clock.RealTime;
                using var request = await Fetch(url, download.progressCallback);
                if (request.Succeeded)
                {
                    path = Store(url, request.Bytes);
                    break;
                }

                // A waiting download holds no slot.
                FreeSlot(download);
                if (request.IsRefused) break;

                backoff.Failed(triedAt, request.RetryAfter);
                Note(url, $"failed ({request.Error}) and is tried again in {backoff.SecondsLeft:0} s");
                await backoff.Wait();
            }
        }
        finally
        {
            // From here on only the file says that the URL is cached, so one that gets deleted is fetched again.
            FreeSlot(download);
            downloads.Remove(url);
            download.taskCompletionSource.SetResult(path);
        }
    }

    async Task TakeSlot(FileDownloadTask download)
    {
        while (active.Count >= Math.Max(1, MaxConcurrentDownloads)) await slotFreed.Task;
        active.Add(download);
    }

    void FreeSlot(FileDownloadTask download)
    {
        if (!active.Remove(download)) return;

        var freed = slotFreed;
        slotFreed = new TaskCompletionSource();
        freed.SetResult();
    }

    static async Task<HttpRequest> Fetch(string url, Action<float>? progressCallback)
    {
        Logging.Logs.Info?.Log($"[FD] Starting download \"{url}\"");
        var start = Clock.RealTime;
        var request = Http.GetFile(url);
        while (!request.IsDone)
        {
            progressCallback?.Invoke(request.Progress);
            await Clock.Delay(ProgressPollMilliseconds);
        }

        progressCallback?.Invoke(request.Progress);
        Logging.Logs.Info?.Log($"[FD] Downloaded \"{url}\" {request.BytesReceived} bytes in {Clock.RealTime - start:0.###} seconds");
        return request;
    }

    /// <summary>Whole or not at all: any file at the cached path passes for a finished download.</summary>
    string Store(string url, byte[] bytes)
    {
        var path = LocalFilenameForUrl(url);
        SafeFile.Write(path, url.EndsWith(".gz", StringComparison.Ordinal) ? Unzipped(bytes) : bytes);
        return path;
    }

    /// <summary>Held to the bound of a download, since a small file can unpack to any size.</summary>
    static byte[] Unzipped(byte[] bytes)
    {
        using var zipped = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        var plain = new MemoryStream();
        var chunk = new byte[81920];
        while (zipped.Read(chunk) is > 0 and var count)
        {
            if (plain.Length + count > HttpRequest.LargestBundle)
                throw new InvalidDataException("The file unpacks to more than a download may hold.");
            plain.Write(chunk, 0, count);
        }

        return plain.ToArray();
    }

    async Task<Texture?> LoadTexture(string url, Action<float>? progressCallback)
    {
        try
        {
            return await DownloadFile(url, progressCallback) is { } path ? Texture.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    static void Note(string url, string news) => Logging.Logs.Info?.Log($"[FD] File \"{url}\" {news}");

    sealed class FileDownloadTask
    {
        public readonly TaskCompletionSource<string?> taskCompletionSource = new();
        public Action<float>? progressCallback;
    }
}
