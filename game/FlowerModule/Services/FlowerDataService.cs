/*
 * Loads the flower types once into a static array and finds them there by guid.
 */
namespace Ironfern.FlowerModule.Services;

/// <summary>The types of flower that the game has.</summary>
public static class FlowerDataService
{
    static readonly FlowerDataModel[] _dataModels = [.. Resources.LoadAll<FlowerDataModel>("Flowers")];

    /// <summary>
    /// Null when none matches; among duplicates the first loaded wins.
    /// </summary>
    public static FlowerDataModel? GetDataModelFromId(string? guid) => Array.Find(_dataModels, it => it.HasGuid(guid));

    public static string GetIdFromDataModel(FlowerDataModel flower) => flower.guid;
}
