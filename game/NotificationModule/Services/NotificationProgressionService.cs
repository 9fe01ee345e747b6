using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Ironfern.NotificationModule.Services;

/// <summary>The file of the played-once flags.</summary>
public static class NotificationProgressionService
{
    const string Folder = "onboarding-notification";
    const string FileName = "onboarding-notification-progression.json";

    static IDataService? _progressionDataService;

    public static void Init() => _progressionDataService ??= new PersistentJsonService(Folder, FileName);

    public static string LoadProgression()
    {
        if (_progressionDataService is not null) return _progressionDataService.LoadData();

        Log.Error("_progressionDataService is null");
        return "";
    }

    public static void SaveProgression(string saveData)
    {
        if (_progressionDataService is null) Log.Error("_dataService is null");
        else _progressionDataService.SaveData(saveData);
    }

    public static void ClearProgression() => _progressionDataService?.Clear();

    /// <summary>Keeps a file that cannot be read beside the fresh one, as every other saved file is kept.</summary>
    public static void SetAsideProgression() => _progressionDataService?.SetAside();
}
