using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The optional resource "FileDownloader".</summary>
public sealed class FileDownloaderSettings
{
    /// <summary>URLs that are never fetched, each with the "resources://" name that stands in for it.</summary>
    [JsonProperty("predownloaded")] public Dictionary<string, string?>? Predownloaded;
}
