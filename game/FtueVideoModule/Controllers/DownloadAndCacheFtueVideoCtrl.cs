using Ironfern.FtueVideoModule.States;
using Zandrel;

namespace Ironfern.FtueVideoModule.Controllers;

/// <summary>
/// Fetches the mechanics' video bundles into the bundle cache, one at a time, whenever their settings change, and keeps each loaded
/// bundle for its mechanic. It must exist before the settings first arrive, and outlive the scene that made it.
/// </summary>
public sealed class DownloadAndCacheFtueVideoCtrl : Behaviour
{
    const string Tag = "[MG][DownloadAndCacheFtueVideoCtrl]";

    static GenericObservable<FtueVideoConfig> Config => GameServerState.GameServerConfig.FtueVideoConfig;

    public static async Task DownLoadConfigs(FtueVideoConfig config)
    {
        foreach (var entry in config.configs ?? [])
            if (entry is not null) await LoadAssetBundle(entry);
    }

    public static async Task LoadAssetBundle(FtueConfig config)
    {
        var line = $"{Tag}[LoadAssetBundle] -> {config.assetbundlename}";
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

        if (await SDK.AssetBundles.LoadCachedAssetBundleAsync(config.assetbundlename) is not { } bundle)
        {
            Log.Info(line + " -> cant load asset bundle");
            return;
        }

        FtueVideoState.AddBundle(config.mechanic ?? "", bundle);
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
