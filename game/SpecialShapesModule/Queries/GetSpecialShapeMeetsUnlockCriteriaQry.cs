namespace Ironfern.SpecialShapes.Queries;

/// <summary>Whether a shape that has just been scored has a place snug enough for it to make its entrance.</summary>
public static class GetSpecialShapeMeetsUnlockCriteriaQry
{
    public static bool Execute(ShapeData shape) =>
        shape is { CanBePlaced: true, PerfectFitMod: > 0 }
        && GetSpecialShapesConfigQry.Execute() is { } config
        && shape.ShapePlaceableGroups.Exists(group => group.Snugness >= config.minimumPerfectFitPercentage);
}
