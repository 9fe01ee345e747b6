namespace Ironfern.Game.Utils;

/// <summary>Measures how snugly a shape sits at a place: the share of the cells around it that are walls or blocks.</summary>
public static class PerfectFitUtil
{
    /// <summary>The measure of a shape that closes a hole exactly.</summary>
    public const float CompleteFit = 10;

    public static bool IsSought => GameStates.CanPerfectFit || OverrideStates.ForcePerfectFit;

    /// <summary>Finds and measures the shape's places on the board as it is now. False when it has none.</summary>
    public static bool FitAndMeasure(ShapeData shape, BoardAndLayersData board)
    {
        var fits = CanShapeBePlacedUtil.Execute(shape, board, clearShapePlaceableGroups: true);
        CalculatePrefectFit(shape, board);
        return fits;
    }

    /// <summary>Measures each of the shape's places, if this bank seeks perfect fits, and raises the shape's term to the best.</summary>
    public static void CalculatePrefectFit(ShapeData shape, BoardAndLayersData board)
    {
        if (!IsSought || shape.ShapePlaceableGroups.Count == 0) return;

        var filled = BoardMask.Of(board.gridData);
        foreach (var group in shape.ShapePlaceableGroups)
        {
            var measure = CalculateMatchingEdges(group.Mask, filled, group);
            if (measure <= shape.PerfectFitMod) continue;

            shape.PerfectFitMod = measure;
            (shape.PerfectFitStartRowIdx, shape.PerfectFitStartColIdx) = (group.StartPos.RowIdx, group.StartPos.ColIdx);
        }
    }

    /// <summary>The snuggest of the shape's measured places, the first of equals; null when none is a perfect fit.</summary>
    public static ShapePlaceableGroup? BestPerfectFit(ShapeData shape)
    {
        ShapePlaceableGroup? best = null;
        foreach (var group in shape.ShapePlaceableGroups)
            if (group.PerfectFitDataModel.IsPerfectFit && (best is null || group.Snugness > best.Snugness)) best = group;
        return best;
    }

    /// <summary>Fills in the group's record. Gives 0 below either minimum share, and at most <see cref="CompleteFit"/>.</summary>
    public static float CalculateMatchingEdges(ulong covered, ulong filled, ShapePlaceableGroup group)
    {
        var cellsToCheck = new CellsToCheck(cellsNotToCheck: covered);
        var eachSideApart = GameStates.PerfectFitIgnoreSameCellsCalculations;
        var (walls, blocks, open) =
            (cellsToCheck.OnEdgesCount, cellsToCheck.CountAmong(filled, eachSideApart), cellsToCheck.CountAmong(~filled, eachSideApart));

        var all = walls + blocks + open;
        ref var fit = ref group.PerfectFitDataModel;
        fit = new PerfectFitDataModel
        {
            CellsToCheckCount = all,
            CellsOnEdgesCount = walls,
            CellsOnEdgesPercentage = (float)walls / all,
            CellsOpenCount = open,
            CellsFilledCount = blocks,
            CellsFilledPercentage = (float)blocks / all,
            SumOfEdgedCellsAndFiled = walls + blocks,
            PerfectFitPercentage = (float)(walls + blocks) / all,
        };

        fit.IsPerfectFit = fit.PerfectFitPercentage >= GameStates.MinimumPerfectFitPercentage
            && fit.CellsFilledPercentage >= GameStates.MinimumCellsFilledPercentage;
        return fit.IsPerfectFit ? fit.PerfectFitPercentage *= CompleteFit : 0;
    }
}
