/*
 * Keeps a downloaded config file in step with the URL that the init answer gives for one section.
 * InitCallCompleted starts a download for a new URL, and SwitchTo stores that URL in preferences
 * only once the file is there. Config reads the file on its next use, so the stored URL decides
 * what is served, also after a restart.
 */
namespace Zandrel;

/// <summary>Follows a config file that the init answer names, serving the last one downloaded until a new one has arrived.</summary>
public sealed class InitSectionConfigProvider<T> : IConfigProvider<T>, IDisposable
{
    readonly string sectionName;
    readonly string? defaultUrl;
    readonly string prefsKey;
    string? loadedUrl;
    T? config;

    public InitSectionConfigProvider(string sectionName, string? defaultUrl = null)
    {
        this.sectionName = sectionName;
        this.defaultUrl = defaultUrl;
        prefsKey = "QRB_InitSectionConfigProvider_" + sectionName;
        SDKCore.GameServer.InitCallCompleted += InitCallCompleted;
    }

    public event Action? ConfigUpdated;

    public string? CurrentUrl => Prefs.Has(prefsKey) ? Prefs.GetString(prefsKey) : defaultUrl;

    public T? Config
    {
        get
        {
            var url = CurrentUrl;
            // Each URL is parsed once in a row, and a null result is kept too. With no URL both
            // sides are null and the default is returned.
            if (url == loadedUrl) return config;

            config = url is null ? default : JSON.DeserializeFromFile<T>(FileDownloader.Instance.LocalFilenameForUrl(url));
            loadedUrl = url;
            return config;
        }
    }

    public void Dispose() => SDKCore.GameServer.InitCallCompleted -= InitCallCompleted;

    void InitCallCompleted(InitCallResponse response)
    {
        if (response.ConfigUrl(sectionName) is { Length: > 0 } url && url != CurrentUrl) SwitchTo(url).Forget();
    }

    async Task SwitchTo(string url)
    {
        // An empty result leaves the old URL in place, and the next init answer that names this
        // one tries again.
        if (string.IsNullOrEmpty(await FileDownloader.Instance.DownloadFile(url))) return;

        Prefs.SetString(prefsKey, url);
        ConfigUpdated?.Invoke();
    }
}
