using System.Security.Cryptography;
using System.Text;

namespace Zandrel;

public sealed partial class FileDownloader
{
    const string ResourceScheme = "resources://";

    FileDownloaderSettings Settings =>
        field ??= JSON.DeserializeFromResources<FileDownloaderSettings>("FileDownloader", optional: true) ?? new();

    /// <summary>Also puts there what already stands for the URL: a built-in resource, or a file cached under an older name.</summary>
    /// <exception cref="UriFormatException">The text has an extension but is no absolute address.</exception>
    public string LocalFilenameForUrl(string url)
    {
        var basePath = Path.Combine(DownloadPath, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url))));
        var path = Path.HasExtension(url) ? Path.ChangeExtension(basePath, ExtensionOfPathIn(url)) : basePath;

        CopyPredownloaded(url, path);
        Migrate(SafeFile.Inside(DownloadPath, FirstSchemeName(url)), path);
        Migrate(basePath, path);
        return path;
    }

    void CopyPredownloaded(string url, string path)
    {
        var source = Settings.Predownloaded?.GetValueOrDefault(url) ?? url;
        if (!source.StartsWith(ResourceScheme, StringComparison.Ordinal)) return;

        if (Resources.Text(source[ResourceScheme.Length..]) is { } text) SafeFile.Write(path, text);
    }

    static void Migrate(string? oldPath, string path)
    {
        if (File.Exists(path) || !File.Exists(oldPath)) return;

        File.Move(oldPath, path);
        Logging.Logs.Info?.Log($"[FD] File migrated \nfrom: {oldPath} \nto: {path}");
    }

    static string ExtensionOfPathIn(string url) => Path.GetExtension(Uri.UnescapeDataString(new Uri(url).AbsolutePath));

    static string FirstSchemeName(string url) => string.Join('_', url.Split('.', ':', '?', '/')) + Path.GetExtension(url);
}
