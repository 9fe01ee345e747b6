using Ironfern.ClassicModule.Services;
using Ironfern.ClassicModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.NetworkingModule.States;
using Ironfern.Restfulmodule;
using Mossgrove.Services;

namespace Ironfern.ClassicModule.Commands;

/// <summary>Gets the configuration of classic games from the server, else from the last download, else from the built-in copy.</summary>
public static class InitClassicConfigCmd
{
    const string BuiltInPath = "OfflineData/Classic";

    public static async Task Execute(string? classicConfigUrl)
    {
        var text = await Download(classicConfigUrl);
        // Read whole on a worker: the document is the server's, and a large one must cost the frames nothing.
        if (text == "" || await Worker.Run(() => Parse(text)) is not { } config)
        {
            HandleOfflineMode();
            return;
        }

        ClassicConfigService.CacheConfig(text);
        SetGameServerClassicDataModelCmd.Execute(config);
    }

    /// <summary>A stored copy passes the same door as a download, and one that fails gives way to the built-in copy.</summary>
    public static void HandleOfflineMode()
    {
        var cached = ClassicConfigService.LoadCachedConfig() is { Length: > 0 } text ? Parse(text) : null;
        if ((cached ?? BuiltIn()) is { } config) SetGameServerClassicDataModelCmd.Execute(config);
    }

    static GameServerClassicDataModel? BuiltIn()
    {
        if (Resources.Text(BuiltInPath) is { Length: > 0 } text) return Parse(text);

        Log.Error("Failure to obtain an offline Classic Config");
        return null;
    }

    static async Task<string> Download(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "";
        if (IsOfflineQry.Execute())
        {
            Log.Info("[InitClassicConfigCmd] is offline");
            return "";
        }

        DownloadState.UpdateProgress(ClassicState.ClassicConfigKey, 0);
        var answer = await RestClient.SendWebRequestAsync(url);
        DownloadState.UpdateProgress(ClassicState.ClassicConfigKey, 1);
        return answer.data;
    }

    static GameServerClassicDataModel? Parse(string text)
    {
        if (PlainJson.TryRead<GameServerClassicDataModel>(text, out var unread) is not { } config)
        {
            // The text may be megabytes, and is the server's to hold anything: the line names the place, not what stands there.
            Log.Error($"[MG][InitClassicConfigCmd] -> The classic config does not read {unread ?? "as one"}, and is refused.");
            return null;
        }

        if (config.FaultOf() is not { } fault) return config;

        Log.Warning($"[MG][InitClassicConfigCmd] -> The classic config is refused: {fault}.");
        return null;
    }
}
