/*
 * Binds each of the two texts to a fixed file in one folder and passes strings through unchecked;
 * InvisibleHandConfigState tests them before saving and after loading.
 */
using Mossgrove.Services;

namespace Ironfern.InvisibleHandConfigModule.Services;

/// <summary>Keeps the generator's two default texts for a start without network.</summary>
public static class InvisibleHandConfigService
{
    const string _configFolder = "gs-default-inv-hand-configs";

    /// <summary>
    /// One instance for each text, so that neither file name has to be switched between calls.
    /// </summary>
    static readonly PersistentJsonService _classicService = new(_configFolder, "inv-hand-classic.json");
    static readonly PersistentJsonService _journeyService = new(_configFolder, "inv-hand-journey.json");

    public static string LoadCachedClassic() => _classicService.LoadData();

    public static string LoadCachedJourney() => _journeyService.LoadData();

    public static void SaveClassic(string jsonData) => _classicService.SaveData(jsonData);

    public static void SaveJourney(string jsonData) => _journeyService.SaveData(jsonData);
}
