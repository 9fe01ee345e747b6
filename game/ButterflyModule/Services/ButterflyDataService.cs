/*
 * Loads the look-up table and the butterfly records from resources once, when the class is first
 * used, and answers guid look-ups from that array.
 */
namespace Ironfern.ButterflyModule.Services;

/// <summary>The types of butterfly that the game has, and how each looks and flies.</summary>
public static class ButterflyDataService
{
    /// <summary>
    /// An empty table stands in when the resource does not load, so readers never get null.
    /// </summary>
    static readonly ButterflyLutDataModel _butterflyLutDataModel = Resources.Load<ButterflyLutDataModel>("Data/ButterflyDataLut") ?? new();
    static readonly ButterflyDataModel[] _butterflyDataModels = LoadButterfliesDataModelsFromResources();

    public static ButterflyLutDataModel ButterflyLutDataModel => _butterflyLutDataModel;

    public static ButterflyDataModel[] LoadButterfliesDataModelsFromResources() => [.. Resources.LoadAll<ButterflyDataModel>("Butterflies")];

    /// <summary>
    /// Null when no loaded butterfly has the guid.
    /// </summary>
    public static ButterflyDataModel? GetDataModelFromId(string? butterflyId) => Array.Find(_butterflyDataModels, it => it.HasGuid(butterflyId));

    public static string GetIdFromDataModel(ButterflyDataModel butterfly) => butterfly.guid;
}
