namespace Ironfern.Game.Commands;

/// <summary>Breaks the ties in a list sorted by score at random, and drops the shapes that are scored below 0.</summary>
public static class ShuffleShapesWithSameScoresCmd
{
    public static void Execute(ref ShapeData[] ordered) => ordered =
    [
        .. ordered.Where(shape => shape.DynamicScore >= 0)
            .GroupBy(shape => shape.DynamicScore)
            .SelectMany(equals => ArrayUtils.MakeCopyAndShuffleUsingFisherYates([.. equals])),
    ];
}
