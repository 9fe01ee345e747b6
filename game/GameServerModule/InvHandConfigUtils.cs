using Ironfern.InvisibleHandConfigModule.Queries;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.NetworkingModule.States;
using Ironfern.Restfulmodule;
using Mossgrove.Common.Extensions;
using Zandrel;

namespace Ironfern.GameServerModule;

/// <summary>Downloads the shape generator's config files. Nothing is retried: the next start tries again.</summary>
public static class InvHandConfigUtils
{
    /// <summary>Calls back only with a text that has arrived and passed <see cref="IsUsableInvHandConfigQry"/>.</summary>
    /// <param name="arrived">Told as soon as a text arrives, whether it passes or not.</param>
    public static void LoadInvHandConfig(string? url, Action<string>? resCallback, Action? arrived = null)
    {
        if (!IsOfflineQry.Execute() && !string.IsNullOrEmpty(url)) Download(url, resCallback, arrived).Forget();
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

    /// <summary>
    /// A text that was refused in this run is not asked for again, and counts as arrived: difficulty ranges and levels share addresses
    /// with each other and with the defaults.
    /// </summary>
    static async Task Download(string url, Action<string>? resCallback, Action? arrived = null)
    {
        if (url.Contains(' ')) Log.Error($"[JQW-1610] !!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!!! SPACE in url: {url}");
        if (RefusedDocumentsState.IsRefused(url))
        {
            arrived?.Invoke();
            return;
        }

        try
        {
            // Checked whole once, on a worker, before any reader has it: a text that fails reaches none, and one that passes is not
            // read again to be checked.
            var text = (await RestClient.SendWebRequestAsync(url)).data;
            if (text == "") return;

            arrived?.Invoke();
            if (await Worker.Run(() => IsUsableInvHandConfigQry.Execute(text, url))) resCallback?.Invoke(text);
            else RefusedDocumentsState.Refuse(url);
        }
        catch (Exception exception)
        {
            SDK.CrashReporter.LogException(exception);
        }
    }
}
