namespace Zandrel;

/// <summary>The maker's other apps, and which of them the player has.</summary>
public static class CrossPromoHelper
{
    public static List<App> Apps() => Resources.Text("CrossPromoApps") is { } json ? JSON.Deserialize<List<App>>(json) ?? [] : [];

    public static List<string> InstalledApps() => [.. Apps().Where(IsInstalled).Select(app => app.BundleId)];

    static bool IsInstalled(App app)
    {
        var installed = CrossPromoAppCheck.CheckIfInstalled(app.BundleId, app.UrlScheme + "://");
        Logging.Logs.Info?.Log($"[QRBSDK][CrossPromo] Checking if app installed (\"{app.BundleId}\", \"{app.UrlScheme}\") -> {installed}");
        return installed;
    }

    public sealed record App(string BundleId, string UrlScheme);
}
