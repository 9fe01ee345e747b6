using Ironfern.Game.Commands;

namespace Ironfern.Game.Queries;

/// <summary>Tops up a bank that the selection left short, with shapes that fit the live board where there are enough of them.</summary>
public static class GetFallbackShapesQry
{
    public static void Execute(ShapeData[] allShapesShuffled, InvisibleHandConfigData config, List<ShapeData> bank)
    {
        ShapeData[] byScore =
            [.. allShapesShuffled.Where(shape => shape.TerminatorScore == 0).OrderByDescending(shape => shape.DynamicScore)];

        // Earlier uses age by one pass for each of these shapes, which all but wipes the slate.
        for (var pass = 1; pass < byScore.Length; pass++) CalculateShapeScoresCmd.SkipPass(allShapesShuffled);
        if (byScore.Length > 0) CalculateShapeScoresCmd.Execute(allShapesShuffled, config);

        var candidates = Array.FindAll(byScore, shape => shape.CanBePlaced && !CalculateShapeScoresCmd.IsHeldBack(shape));
        if (candidates.Length == 0) Log.Error("[MG][GetShapesBasedOnScoresQry][Execute] No placeable shapes???");
        ArrayUtils.ShuffleUsingFisherYates(candidates);

        var need = GameStates.ConstantMaxShapesInBank - bank.Count;
        bank.AddRange((candidates.Length > need ? candidates : byScore).Take(need));
        foreach (var shape in bank.Where(shape => shape.DebugInfo == "")) shape.DebugInfo = "!!! FallbackShape !!!";
    }
}
