using Ironfern.IQPuzzleModule.Constants;
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.IQPuzzleModule.Services;

/// <summary>Keeps the player's progress in the collection.</summary>
public static class IQPuzzleProgressionService
{
    static IDataService? _dataService;

    public static IDataService Init() =>
        _dataService ??= new PersistentJsonService(IQPuzzleConstants.DataDirectoryPath, IQPuzzleConstants.ProgressionFileName);

    public static void SaveProgression(IQPuzzleProgressionDataModel progression) => Init().SaveJson(progression);

    /// <summary>Null when there is no file, or only a damaged one.</summary>
    public static IQPuzzleProgressionDataModel? LoadProgression() => Init().LoadJson<IQPuzzleProgressionDataModel>();

    public static void ClearProgression() => Init().Clear();
}
