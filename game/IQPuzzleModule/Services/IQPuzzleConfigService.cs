using Ironfern.IQPuzzleModule.Constants;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.IQPuzzleModule.Services;

/// <summary>Keeps the last downloaded config, exactly as it arrived.</summary>
public static class IQPuzzleConfigService
{
    static readonly IDataService Cache = new PersistentJsonService(IQPuzzleConstants.DataDirectoryPath, IQPuzzleConstants.ConfigFileName);

    public static string LoadCachedConfig() => Cache.LoadData();

    /// <summary>Null when there is no copy, or only a damaged one.</summary>
    public static IQPuzzleConfigDataModel? ParseCachedConfig() => Cache.Load(IQPuzzleConfigDataModel.Parse);

    public static void CacheConfig(string text) => Cache.SaveData(text);
}
