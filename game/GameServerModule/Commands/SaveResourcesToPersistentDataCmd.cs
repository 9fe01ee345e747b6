using Zandrel;

namespace Ironfern.GameServerModule.Commands;

/// <summary>Gives a new install the built-in copies of files that the SDK expects in its storage.</summary>
public static class SaveResourcesToPersistentDataCmd
{
    public static void Execute() => SaveResourcesFileToPersistentStorage("asset_bundle_config", "", "asset_bundle_config.json");

    /// <summary>A file that is there already stays as it is.</summary>
    public static void SaveResourcesFileToPersistentStorage(string resourcesFileName, string persistentDir, string persistentFileName)
    {
        var file = OrderedFile.At(Path.Combine(SimpleStorage.Instance.SavePath, persistentDir, persistentFileName));
        if (file.Exists) return;

        var text = Resources.Text($"OfflineData/{resourcesFileName}");
        if (text is null) Log.Error("[MG][SaveResourcesToPersistentDataCmd][SaveResourcesFileToPersistentStorage]");
        else if (text != "") file.Write(text).Forget(failure => LogFailedSave(persistentFileName, failure));
    }

    static void LogFailedSave(string fileName, Exception failure) =>
        Log.Error($"[MG][SaveResourcesToPersistentDataCmd][SaveResourcesFileToPersistentStorage] -> \"{fileName}\" was not saved: {failure.Message}");
}
