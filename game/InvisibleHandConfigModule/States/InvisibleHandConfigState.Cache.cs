/*
 * Looks configuration texts up by address, first in a dictionary and then in files, and fills both
 * from downloads, built-in assets and earlier runs. For a journey, HandleInvHandForLevels first
 * stores the built-in texts, then notes the addresses that the levels name, loads what the disk
 * has for them and passes the list on for download. The dictionary is keyed by whole address but a
 * file only by its last segment, so two addresses that end alike share one file.
 */
using Ironfern.GameServerModule;
using Ironfern.InvisibleHandConfigModule.Queries;
using Mossgrove.Services;

namespace Ironfern.InvisibleHandConfigModule.States;

// The texts that are known by address, in memory and on disk. A file is named as the last segment of its address.
public static partial class InvisibleHandConfigState
{
    const string _invHandOverridesDirName = "inv-hand-overrides";
    const string BuiltInOverridesFolder = "OfflineData/InvisibleHandConfigs";

    static readonly Dictionary<string, string> _invisibleHandConfigConfigData = [];
    /// <summary>
    /// Shared by all cached files: CacheFileOf gives it a name before each use.
    /// </summary>
    static readonly PersistentJsonService _offlineConfigDataService = new(_invHandOverridesDirName, "");
    static List<string>? _levelInvHandOverrides;

    public static IReadOnlyDictionary<string, string> GetInvisibleHandConfigConfigData() => _invisibleHandConfigConfigData;

    /// <summary>
    /// A text found only on disk is returned without being added to the dictionary.
    /// </summary>
    public static string? GetInvHandConfigDataFromUrl(string url) =>
        _invisibleHandConfigConfigData.GetValueOrDefault(url) ?? LoadCachedConfigForUrl(url);

    /// <summary>A damaged file is set aside, so that the text is downloaded anew.</summary>
    public static string? LoadCachedConfigForUrl(string configUrl)
    {
        if (FileNameOf(configUrl) != "") return CacheFileOf(configUrl).LoadTextOf<InvisibleHandConfigData>();

        Log.Error("[MG][LoadCachedConfigForUrl] fileIdOnly IsNullOrEmpty");
        return null;
    }

    /// <summary>A download replaces what is known and is stored; any other text only fills a gap in memory.</summary>
    public static void AddInvisibleHandConfigDataAndSave(string key, string value, bool isDownloadFromGs)
    {
        if (!IsUsableInvHandConfigQry.Execute(value)) return;
        if (!isDownloadFromGs)
        {
            // TryAdd leaves a text already known for this address in place, so a built-in or
            // stored one cannot displace a download.
            _invisibleHandConfigConfigData.TryAdd(key, value);
            return;
        }

        _invisibleHandConfigConfigData[key] = value;
        SaveInvHandConfig(key, value);
    }

    public static void SaveInvHandConfig(string? key, string value)
    {
        if (string.IsNullOrEmpty(key)) Log.Error("[SaveInvHandConfig] -> key IsNullOrEmpty");
        else if (!SafeFile.IsPlainName(FileNameOf(key))) Log.Error("[SaveInvHandConfig] -> The address does not end in a plain file name.");
        else CacheFileOf(key).SaveData(value);
    }

    public static void LoadOffline(IEnumerable<string?> invisibleHandConfigConfigUrls)
    {
        foreach (var url in invisibleHandConfigConfigUrls)
        {
            if (string.IsNullOrEmpty(url)) continue;

            if (LoadCachedConfigForUrl(url) is { } text) _invisibleHandConfigConfigData.TryAdd(url, text);
            else Log.Error($"{Tag}[LoadOffline][JQW-1610] -> currentUrl: {url}");
        }
    }

    /// <summary>Gets the texts that a journey's levels name, long before any of them is played.</summary>
    public static void HandleInvHandForLevels(IEnumerable<GameServerLevelDataModel?> levels)
    {
        // Has to run first, because LoadOffline looks only at the disk.
        SaveOfflineFilesFromResourcesToPersistentData();
        List<string> urls = [.. levels.Select(OverrideUrlOf).OfType<string>().Distinct()];
        // Null stands for no overrides, and makes CheckIfAllConfigsDownloaded return at once.
        _levelInvHandOverrides = urls.Count > 0 ? urls : null;
        CheckIfAllConfigsDownloaded();
    }

    public static void SaveOfflineFilesFromResourcesToPersistentData()
    {
        foreach (var builtIn in Resources.LoadAll<TextAsset>(BuiltInOverridesFolder))
        {
            var fileName = builtIn.Name + ".json";
            // Written only where no readable file exists, so a stored download of the same name
            // survives. The bare file name serves as the address here.
            if (LoadCachedConfigForUrl(fileName) is null) SaveInvHandConfig(fileName, builtIn.Text);
        }
    }

    public static void CheckIfAllConfigsDownloaded()
    {
        if (_levelInvHandOverrides is not { } urls) return;

        LoadOffline(urls);
        InvHandConfigUtils.DownloadConfigs(urls);
    }

    /// <summary>
    /// Gives "b.json" for "a/b.json". Without a slash LastIndexOf is -1, so the slice starts at 0
    /// and keeps the whole text; after a closing slash it is empty.
    /// </summary>
    static string FileNameOf(string url) => url[(url.LastIndexOf('/') + 1)..];

    static PersistentJsonService CacheFileOf(string url)
    {
        // Renames the one shared instance, so use the result before the next call and do not keep
        // it.
        _offlineConfigDataService.SetFileName(FileNameOf(url));
        return _offlineConfigDataService;
    }
}
