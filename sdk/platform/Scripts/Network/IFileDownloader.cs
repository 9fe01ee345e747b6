namespace Zandrel;

/// <summary>A cache of files by URL. A download whose answer is refused answers null.</summary>
public interface IFileDownloader
{
    string DownloadPath { get; set; }

    int MaxConcurrentDownloads { get; set; }

    /// <summary>Where the URL's file is, or would be.</summary>
    string LocalFilenameForUrl(string url);

    bool FileAlreadyDownloaded(string? url);

    /// <summary>
    /// The local path, or null once what the server sent was refused. A download that fails for a reason that may pass is tried again
    /// after a growing wait, so the task waits with it. A cached file is reused whatever its age.
    /// </summary>
    /// <param name="progressCallback">Gets 0 to 1, but only when this call starts the download.</param>
    Task<string?> DownloadFile(string url, Action<float>? progressCallback = null);

    /// <summary>Every caller gets the same texture, until <see cref="RemoveFromCache"/>.</summary>
    Task<Texture?> DownloadTexture(string? url, Action<float>? progressCallback = null);

    Task<Sprite?> DownloadSprite(string? url, Action<float>? progressCallback = null);

    /// <summary>Forgets the loaded texture; the file stays.</summary>
    bool RemoveFromCache(string? url);
}
