/*
 * Loads the balloon assets once into a static array and searches it in order by guid or icon name,
 * so the first match wins and no match gives null.
 */
namespace Ironfern.BalloonModule.Services;

/// <summary>The types of balloon that the game has.</summary>
public static class BalloonDataService
{
    static readonly BalloonDataModel[] _balloonDataModels = [.. Resources.LoadAll<BalloonDataModel>("Balloons")];

    public static BalloonDataModel? GetDataModelFromId(string? balloonId) => Array.Find(_balloonDataModels, it => it.HasGuid(balloonId));

    public static BalloonDataModel? GetDataModelFromSpriteName(string? balloonSpriteName) => Array.Find(_balloonDataModels, it => it.HasIcon(balloonSpriteName));

    public static string GetIdFromDataModel(BalloonDataModel balloon) => balloon.guid;
}
