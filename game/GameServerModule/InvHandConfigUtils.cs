using Ironfern.NetworkingModule.Queries;
using Ironfern.RestfulModule;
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
