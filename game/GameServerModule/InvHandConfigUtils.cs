using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.Restfulmodule;
using Mossgrove.Common.Extensions;
using Zandrel;

namespace Ironfern.GameServerModule;

/// <summary>Downloads the shape generator's config files. Nothing is retried: the next start tries again.</summary>
public static class InvHandConfigUtils
{
    /// <summary>Calls back only with a text that has arrived.</summary>
    public static void LoadInvHandConfig(string? url, Action<string>? resCallback)
    {
        if (!IsOfflineQry.Execute() && !string.IsNullOrEmpty(url)) Download(url, resCallback).Forget();
    }

    /// <summary>Fetches the config of each difficulty range of classic games.</summary>
    public static void LoadInvHandOverrides()
    {
        var ranges = InvisibleHandConfigState.GetClassicDdaConfig()?.configRanges ?? [];
        var urls = ranges.Select(range => range?.url).Where(url => !string.IsNullOrEmpty(url)).ToList();
        foreach (var url in urls) Log.Info($"DDA Config URL: {url}");
        DownloadConfigs(urls);
    }

    public static void DownloadConfigs(IEnumerable<string?> invisibleHandConfigConfigUrls) =>
        DownloadConfigsAsync(invisibleHandConfigConfigUrls).Forget();

    /// <summary>Fetches, one after another, the configs that are not stored yet. False when offline.</summary>
    public static async Task<bool> DownloadConfigsAsync(IEnumerable<string?> urls)
    {
        if (IsOfflineQry.Execute()) return false;

        foreach (var url in urls.Select(StringExtensions.SanitizeUrl).ToList())
        {
            if (!string.IsNullOrEmpty(url) && string.IsNullOrEmpty(InvisibleHandConfigState.GetInvHandConfigDataFromUrl(url)))
                await Download(url, text => InvisibleHandConfigState.AddInvisibleHandConfigDataAndSave(url, text, true));
        }

        return true;
    }

    static async Task Download(string url, Action<string>? resCallback)
    {
        if (url.Contains(' ')) Log.Error($"[JQW-1610] !!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!! SPACE in url: {url}");

        try
        {
            var result = await RestClient.SendWebRequestAsync(url);
            if (result.data != "") resCallback?.Invoke(result.data);
        }
        catch (Exception exception)
        {
            SDK.CrashReporter.LogException(exception);
        }
    }
}
