/*
 * Brings the collection's config into use at start-up or whenever Execute is called. Execute
 * downloads the text, parses it on a worker and hands it to Apply, which sets the config, compares
 * it with the cached text and then caches it. Without a URL, a connection, any text or a usable
 * parse, HandleOfflineMode takes the cached config, or else the built-in one.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.Services;
using Ironfern.NetworkingModule.Queries;
using Ironfern.NetworkingModule.States;
using Ironfern.Restfulmodule;
using Zandrel;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Downloads the collection's config, and falls back on the cached or the built-in one.</summary>
public static class InitIQPuzzleConfigCmd
{
    const string BuiltInConfig = "OfflineData/IQPuzzle";
    const int TimeoutSeconds = 5;

    public static async Task Execute(string? iqPuzzleConfigUrl)
    {
        // An empty URL ends the test before any request is made.
        if (string.IsNullOrEmpty(iqPuzzleConfigUrl) || await Download(iqPuzzleConfigUrl) is not { Length: > 0 } text)
        {
            HandleOfflineMode();
            return;
        }

        try
        {
            // Read and checked whole off the main thread: the document is the server's, and may be megabytes of puzzles.
            var (parsed, refused) = await Worker.Run(() => (IQPuzzleConfigDataModel.Parse(text, out var refused), refused));
            Apply(text, parsed, refused);
        }
        catch (Exception exception)
        {
            // An exception from parsing, applying or caching stops here: it is logged and the URL
            // is kept for crash reports.
            Log.Error($"[MG][InitIQPuzzleConfigCmd][Execute] -> {exception}");
            SDK.SetCrashMetadata("iqPuzzleConfigUrl", iqPuzzleConfigUrl);
        }
    }

    public static void HandleOfflineMode()
    {
        // The built-in config is read only when the cache yields none. If both fail, the config
        // state is left as it was.
        var config = IQPuzzleConfigService.ParseCachedConfig() ?? IQPuzzleConfigDataModel.Parse(Resources.Text(BuiltInConfig) ?? "null");
        if (config is null) Log.Error("[MG][InitIQPuzzleConfigCmd][HandleOfflineMode] -> there is no cached and no built-in config");
        else SetIQPuzzleConfigCmd.Execute(config);
    }

    public static void HandleConfigModified(string newConfig)
    {
        // With nothing cached there is no older config to differ from, so a first download does
        // not count as a modification.
        if (IQPuzzleConfigService.LoadCachedConfig() is { Length: > 0 } cached && cached != newConfig)
            TriggerIQPuzzleConfigModifiedCmd.Execute();
    }

    static async Task<string?> Download(string url)
    {
        // Null sends Execute down the offline path, and the download's progress is left untouched.
        if (IsOfflineQry.Execute())
        {
            Log.Info("[InitIQPuzzleConfigCmd] is offline");
            return null;
        }

        DownloadState.UpdateProgress(IQPuzzleConstants.GameServerConfigKey, 0);
        var response = await RestClient.SendWebRequestAsync(url, TimeoutSeconds);
        DownloadState.UpdateProgress(IQPuzzleConstants.GameServerConfigKey, 1);
        return response.data;
    }

    static void Apply(string text, IQPuzzleConfigDataModel? parsed, bool refused)
    {
        if (parsed is not { } config)
        {
            // A refused document falls back without this error, which is for text that could not
            // be parsed.
            if (!refused) Log.Error($"Cant parse iqPuzzleDataModel from -> {text}");
            HandleOfflineMode();
            return;
        }

        SetIQPuzzleConfigCmd.Execute(config);
        // Has to come before CacheConfig: with "A" cached and "B" downloaded the texts differ and
        // the change is announced, but once "B" is cached they would be equal.
        HandleConfigModified(text);
        IQPuzzleConfigService.CacheConfig(text);
    }
}
