using System.IO.Compression;

namespace Zandrel;

/// <summary>Fetches files into a cache in the data folder, a few at a time and each URL once.</summary>
public sealed partial class FileDownloader : IFileDownloader
{
    const int ProgressPollMilliseconds = 100;

    readonly Dictionary<string, FileDownloadTask> downloads = [];
    readonly HashSet<FileDownloadTask> active = [];
    readonly Dictionary<string, Task<Texture?>> textures = [];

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
        try
        {
            while (active.Count >= Math.Max(1, MaxConcurrentDownloads))
                await Task.WhenAny(active.Select(it => it.taskCompletionSource.Task));

            active.Add(download);
            if (await Fetch(url, download.progressCallback) is { } bytes) path = Store(url, bytes);
        }
        finally
        {
            // From here on only the file says that the URL is cached, so one that gets deleted is fetched again.
            active.Remove(download);
            downloads.Remove(url);
            download.taskCompletionSource.SetResult(path);
        }
    }

    static async Task<byte[]?> Fetch(string url, Action<float>? progressCallback)
    {
        Logging.Logs.Info?.Log($"[FD] Starting download \"{url}\"");
        var start = Clock.RealTime;
        using var request = Http.GetFile(url);
        while (!request.IsDone)
        {
            progressCallback?.Invoke(request.Progress);
            await Clock.Delay(ProgressPollMilliseconds);
        }

        progressCallback?.Invoke(request.Progress);
        Logging.Logs.Info?.Log($"[FD] Downloaded \"{url}\" {request.BytesReceived} bytes in {Clock.RealTime - start:0.###} seconds");
        return request.Succeeded ? request.Bytes : null;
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
