namespace Ironfern.Game.Queries;

/// <summary>Draws a shape with a chance in proportion to its score; null when the draw runs past the last.</summary>
public static class GetRandomWeightedShapeQry
{
    /// <param name="handlePlacable">A draw that lands on a shape that does not fit goes to the next one that does.</param>
    public static ShapeData? Execute(ShapeData[] shapes, float totalWeight, bool handlePlacable)
    {
        var rest = Rng.Range(0f, totalWeight);
        foreach (var shape in shapes)
        {
            GameStates.CurrentWeightedRnG = rest;
            if (rest < shape.DynamicScore && (!handlePlacable || shape.CanBePlaced)) return shape;

            rest -= shape.DynamicScore;
        }

        return null;
    }

    public static ShapeData? ExecuteWithTerminatorScore(ShapeData[] shapes, float totalTerminatorScore)
    {
        var rest = Rng.Range(0f, totalTerminatorScore);
        return Array.Find(shapes, shape => (rest -= shape.TerminatorScore) < 0);
    }
}
