using Ironfern.ShapesModule.States;

namespace Ironfern.SpecialShapes.Queries;

/// <summary>The listed shapes of those tiers that are still locked, also in a mode that would not deal them afterwards.</summary>
public static class GetLockedSpecialShapesForTierRangeQry
{
    public static ShapeData[]? Execute(int minTierInclusive, int maxTierInclusive)
    {
        if (ShapeState.GetShapeDatabase() is not { } database || database.GetLockedAndAvailableShapes().Length == 0) return null;

        return Array.FindAll(database.GetAllShapes(), shape => shape is { IsAvailable: true, IsUnlocked: false } && IsInRange(shape));

        bool IsInRange(ShapeData shape) =>
            GetShapeRarityTierQry.Execute(shape) is var tier && tier >= minTierInclusive && tier <= maxTierInclusive;
    }
}
