using Ironfern.Game.Queries;
using Ironfern.Game.Utils;

namespace Ironfern.Game.Commands;

/// <summary>Opens a bank with terminators: shapes that can be placed only after the player has cleared room for them.</summary>
public static class HandleUnplaceableShapesCmd
{
    /// <summary>Reused by every search for a pair: the generator runs on the main thread alone.</summary>
    static readonly Dictionary<ShapeData, ShapePlaceableGroup?> LastTriedAfter = [];

    /// <param name="unplaceableShapes">The shapes with a terminator score, highest first.</param>
    /// <param name="allShapesShuffled">The shapes that fit.</param>
    public static void Execute(
        ShapeData[] unplaceableShapes, BoardAndLayersData board, List<ShapeData> selected, ShapeData[] allShapesShuffled)
    {
        var everythingFits = unplaceableShapes.Length == 0;
        if (selected.Count > 0 || (everythingFits && !GameStates.SequentialTerminator)) return;

        var count = DrawCount();
        if (everythingFits)
        {
            foreach (var shape in allShapesShuffled) shape.TerminatorScore = shape.NumberOfBlocks;
            ShapeData[] biggestFirst = [.. allShapesShuffled.OrderByDescending(shape => shape.NumberOfBlocks)];
            HandleSeqTerminator(biggestFirst, board, selected, allShapesShuffled);
            return;
        }

        var total = unplaceableShapes.Sum(shape => (float)shape.TerminatorScore);
        for (var attempt = 0; attempt < unplaceableShapes.Length && selected.Count < count; attempt++)
        {
            var shape = GetRandomWeightedShapeQry.ExecuteWithTerminatorScore(unplaceableShapes, total);
            if (shape is null || shape.InBankMod < 0) continue;
            if (CanShapeBePlacedUtil.Execute(shape, board, clearShapePlaceableGroups: true)) continue;

            shape.CanBePlaced = false;
            Choose(shape, selected, allShapesShuffled, "TerminatorShape");
        }
    }

    /// <summary>Chooses a shape that fits now and another that fits nowhere once it is placed, if there is such a pair.</summary>
    public static void HandleSeqTerminator(
        ShapeData[] placeableShapes, BoardAndLayersData board, List<ShapeData> selected, ShapeData[] allShapesShuffled)
    {
        ArrayUtils.ShuffleUsingFisherYates(placeableShapes);
        var candidates = GetPlaceableShapesThatCantMakeClears(placeableShapes, board);

        // The search tries shapes on masks alone, so where each was last tried, on the board or after a blocker's place, is noted.
        var lastTriedAfter = LastTriedAfter;
        lastTriedAfter.Clear();
        foreach (var blocker in candidates)
        {
            lastTriedAfter[blocker] = null;
            if (blocker.ShapePlaceableGroups.Count == 0) continue;

            foreach (var other in candidates)
            {
                if (other.Guid == blocker.Guid) continue;
                if (FirstPlaceThatLeavesRoom(blocker, other) is { } place)
                {
                    lastTriedAfter[other] = place;
                    continue;
                }

                other.ResetPlaceableGroupValues();
                Choose(other, selected, allShapesShuffled, "SeqTerminatorShape");
                Choose(blocker, selected, allShapesShuffled, "SeqTerminatorShape");
                board.gridData = blocker.ShapePlaceableGroups[0].gridData!;
                KeepPlacesOfLastTrials(lastTriedAfter, other);
                return;
            }
        }
    }

    public static List<ShapeData> GetPlaceableShapesThatCantMakeClears(ShapeData[] placeableShapes, BoardAndLayersData board)
    {
        foreach (var shape in placeableShapes) PerfectFitUtil.FitAndMeasure(shape, board);
        return [.. placeableShapes.Where(shape => !shape.ShapePlaceableGroups.Exists(group => group.CanCreateClear))];
    }

    /// <summary>
    /// Gives each shape that was last tried after a blocker's place the places that it has there. Only a shape that the rest of the
    /// bank's choice does not try again needs them: one that the complementary fit passes over, and that a draw may then take.
    /// </summary>
    static void KeepPlacesOfLastTrials(Dictionary<ShapeData, ShapePlaceableGroup?> lastTriedAfter, ShapeData blocked)
    {
        foreach (var (shape, tried) in lastTriedAfter)
        {
            if (tried is not null && shape != blocked && (shape.InBankMod < 0 || shape.DidUseRotatedShape))
                CanShapeBePlacedUtil.Execute(shape, ShapeChoice.BoardAfter(tried), clearShapePlaceableGroups: true);
        }
    }

    /// <summary>The blocker's first place after which the other shape still fits; null when there is none.</summary>
    static ShapePlaceableGroup? FirstPlaceThatLeavesRoom(ShapeData blocker, ShapeData other)
    {
        var footprint = other.Footprint;
        foreach (var group in blocker.ShapePlaceableGroups)
            if (footprint.Fits(group.OccupiedAfter)) return group;
        return null;
    }

    /// <summary>The curve's value on average, but never more than two.</summary>
    static int DrawCount()
    {
        var (expected, draw) = (GameStates.TerminatorCurveVal, Rng.Value);
        if (expected >= 1) return draw <= expected - 1 ? 2 : 1;
        return expected > 0 && draw <= expected ? 1 : 0;
    }

    static void Choose(ShapeData shape, List<ShapeData> selected, ShapeData[] placeableShapes, string kind)
    {
        shape.DebugInfo = $"<color=red>[{selected.Count}] {kind}</color>";
        ShapeChoice.Mark(shape, placeableShapes);
        ShapeChoice.Record(shape, ShapeTypes.Terminator, selected);
        GameStates.TerminatorShapesThisRound++;
        GameStates.TerminatorShapes.Add(shape);
    }
}
