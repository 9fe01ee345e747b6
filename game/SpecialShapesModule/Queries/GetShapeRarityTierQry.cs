using Ironfern.SpecialShapes.States;

namespace Ironfern.SpecialShapes.Queries;

/// <summary>How rare a shape is: from 1 up for a special shape.</summary>
public static class GetShapeRarityTierQry
{
    public const int NoTier = -1;

    public static int Execute(ShapeData? shape) => shape is null ? NoTier : Execute(shape.Guid);

    public static int Execute(string shapeGuid) => SpecialShapesState.ShapeRarityTiers.GetValueOrDefault(shapeGuid, NoTier);
}
