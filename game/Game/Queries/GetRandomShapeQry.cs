namespace Ironfern.Game.Queries;

/// <summary>Picks a shape with even chances; null from an empty list.</summary>
public static class GetRandomShapeQry
{
    /// <param name="handlePlaceable">Keeps to the shapes that fit, as long as they are more than a bank's worth.</param>
    public static ShapeData? Execute(ShapeData[] shapes, bool handlePlaceable)
    {
        var fitting = Array.FindAll(shapes, shape => shape.CanBePlaced);
        if (handlePlaceable && fitting.Length > GameStates.ConstantMaxShapesInBank) shapes = fitting;
        return shapes.ElementAtOrDefault(Rng.Range(0, shapes.Length));
    }
}
