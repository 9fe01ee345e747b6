using Mossgrove.Services;

namespace Ironfern.ClassicModule.Services;

/// <summary>Keeps the last downloaded classic configuration for a start without network.</summary>
public static class ClassicConfigService
{
    const string ConfigFolder = "classic-config";
    const string ClassicConfigFileName = "classic-config.json";

    static readonly PersistentJsonService Store = new(ConfigFolder, ClassicConfigFileName);

    /// <summary>Empty when there is none. A damaged file is set aside.</summary>
    public static string LoadCachedConfig() => Store.LoadTextOf<GameServerClassicDataModel>() ?? "";

    public static void CacheConfig(string jsonData) => Store.SaveData(jsonData);
}
