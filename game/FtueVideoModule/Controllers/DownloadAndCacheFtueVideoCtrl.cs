using Ironfern.AssetBundleModule;
using Ironfern.AssetBundleModule.Queries;
using Ironfern.FtueVideoModule.States;
using Zandrel;

namespace Ironfern.FtueVideoModule.Controllers;

/// <summary>
/// Fetches the mechanics' video bundles into the bundle cache, one at a time, whenever their settings change, and keeps each loaded
/// bundle for its mechanic, taking the game's own copy of each while its download is on the way. It must exist before the settings
/// first arrive, and outlive the scene that made it.
/// </summary>
public sealed class DownloadAndCacheFtueVideoCtrl : Behaviour
{
    const string Tag = "[MG][DownloadAndCacheFtueVideoCtrl]";
    const string ShippedFolder = "Videos";

    static GenericObservable<FtueVideoConfig> Config => GameServerState.GameServerConfig.FtueVideoConfig;

    /// <summary>Every shipped copy comes first, so that a slow download keeps no later mechanic from its video.</summary>
    public static async Task DownLoadConfigs(FtueVideoConfig config)
    {
        FtueConfig[] entries = [.. (config.configs ?? []).OfType<FtueConfig>()];
        foreach (var entry in entries) await TakeShippedCopy(entry);
        foreach (var entry in entries) await LoadAssetBundle(entry);
    }

    public static async Task LoadAssetBundle(FtueConfig config)
    {
        var line = $"{Tag}[LoadAssetBundle] -> {config.assetbundlename}";
        var mechanic = config.mechanic ?? "";
        await Clock.Delay(1);
        if (SDK.AssetBundles.IsBundleCached(config.assetbundlename))
        {
            Log.Info(line + " CACHED!");
        }
        else
        {
            Log.Info(line + " -> Not cached, downloading");
            await SDK.AssetBundles.DownloadBundle(config.assetbundlename);
            Log.Info(line + " -> done downloading");
        }

        // A mechanic keeps the first bundle it was given: a shipped copy serves this run, and the download waits in the cache.
        if (FtueVideoState.HasVideoForMechanic(mechanic)) return;

        if (await SDK.AssetBundles.LoadCachedAssetBundleAsync(config.assetbundlename, AssetBundleConsts.VideosRead) is not { } bundle)
        {
            Log.Info(line + " -> cant load asset bundle");
            return;
        }

        FtueVideoState.AddBundle(mechanic, bundle);
    }

    /// <summary>A video bundle that arrived on a later try goes to the mechanics that have none yet.</summary>
    public static async Task TakeLate(string bundleId)
    {
        if (Config.GetValue() is not { enabled: true, configs: { } configs }) return;

        foreach (var entry in configs.OfType<FtueConfig>().Where(it => it.assetbundlename == bundleId).ToList())
            if (!FtueVideoState.HasVideoForMechanic(entry.mechanic ?? "")) await LoadAssetBundle(entry);
    }

    /// <summary>
    /// The game ships the videos that its settings name, so that the first level of a mechanic shows its video however slow the
    /// download is; a video that the settings add later comes only by download. A copy in the cache is the newer.
    /// </summary>
    static async Task TakeShippedCopy(FtueConfig config)
    {
        var (mechanic, bundleName) = (config.mechanic ?? "", config.assetbundlename);
        if (FtueVideoState.HasVideoForMechanic(mechanic) || bundleName is null || !SafeFile.IsPlainName(bundleName)) return;
        if (SDK.AssetBundles.IsBundleCached(bundleName)) return;

        var path = Path.Combine(GetStreamingAssetsPathForBundleQry.PlatformFolder, ShippedFolder, bundleName);
        if (!File.Exists(path)) return;

        var load = AssetBundle.LoadAsync(path);
        await load;
        if (load.Bundle is not { } shipped) return;

        // Two passes of the settings may both have come this far.
        if (FtueVideoState.HasVideoForMechanic(mechanic))
        {
            shipped.Unload(true);
            return;
        }

        FtueVideoState.AddBundle(mechanic, shipped);
        Log.Info($"{Tag}[TakeShippedCopy] -> {bundleName} -> loaded");
    }

    protected override void OnCreated() => Config.ValueChanged += FtueVideoConfigOnValueChanged;

    protected override void OnDestroyed() => Config.ValueChanged -= FtueVideoConfigOnValueChanged;

    void FtueVideoConfigOnValueChanged()
    {
        const string where = Tag + "[FtueVideoConfigOnValueChanged] -> ";
        if (Config.GetValue() is not { } config) return;
        if (!config.enabled)
        {
            Log.Info(where + "FTUE Video Config disabled!");
            return;
        }

        if (config.configs is null)
        {
            Log.Info(where + "FTUE Video Config configs is null");
            return;
        }

        if (config.configs.Length == 0)
        {
            Log.Info(where + "FTUE Video Config configs is empty");
            return;
        }

        DownLoadConfigs(config).Forget();
    }
}
