namespace Ironfern.Game.Queries;

/// <summary>Picks one of the best-scored shapes with even chances; null when none of them is worth having.</summary>
public static class GetRandomShapeWithCherryPickingQry
{
    public static ShapeData? Execute(ShapeData[] shapes, bool handlePlacable)
    {
        var top = GameStates.CherryPickingOnlyFromTop;
        ShapeData[] ordered =
            [.. shapes.Where(shape => !handlePlacable || shape.CanBePlaced).OrderByDescending(shape => shape.DynamicScore)];
        var pool = (ordered.Length >= top ? ordered : shapes).Take(top).Where(shape => shape is { DynamicScore: > 0, InBankMod: >= 0 });
        return GetRandomShapeQry.Execute([.. pool], handlePlaceable: false);
    }
}
