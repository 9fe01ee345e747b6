/*
 * Loads the gem models from the Gems resources once, when the class is first used, and searches
 * them by guid or icon; an id without a match gives null.
 */
namespace Ironfern.GemModule.Services;

/// <summary>The types of gem that the game has.</summary>
public static class GemDataService
{
    static readonly GemDataModel[] _gemDataModels = [.. Resources.LoadAll<GemDataModel>("Gems")];

    public static GemDataModel? GetDataModelFromId(string? gemId) => Array.Find(_gemDataModels, it => it.HasGuid(gemId));

    public static GemDataModel? GetDataModelFromSpriteName(string? spriteName) => Array.Find(_gemDataModels, it => it.HasIcon(spriteName));

    public static string GetIdFromDataModel(GemDataModel gem) => gem.guid;
}
