using Ironfern.Game.Queries;
using Ironfern.Game.Utils;

namespace Ironfern.Game.Commands;

/// <summary>
/// Chooses the next shape among those that fit, as a perfect fit or by a draw weighted by score, and writes it onto the working board.
/// Each strategy answers whether it chose one.
/// </summary>
public static class HandlePlaceableShapesCmd
{
    const float SameRange = 5;
    const int FewestInSameRange = 3;

    static readonly bool useShapesInSameRange = false;
    static readonly bool updateGridData = true;
    static readonly bool simulateClears = false;

    /// <param name="ordered">Best score first.</param>
    /// <param name="usedCells">The cells that this bank's perfect fits have claimed.</param>
    public static bool Execute(
        ShapeData[] ordered, BoardAndLayersData board, List<Cell> usedCells, ShapeData[] allShapesShuffled, List<ShapeData> selected)
    {
        if (GameStates.CherryPickingOnlyFromTop > 0) ordered = [.. ordered.Take(GameStates.CherryPickingOnlyFromTop)];
        foreach (var shape in ordered)
        {
            PerfectFitUtil.FitAndMeasure(shape, board);
            shape.SumModValuesAndSetDynamicScore();
        }

        var totalScore = TotalScore(ordered);
        if (useShapesInSameRange) HandleShapesInSameRange(totalScore, ref ordered);
        if (GameStates.PerfectFitWeightedRandomness)
            return SelectBestShapeOrderedByPerfectFitWeightedRandom(ordered, board, usedCells, allShapesShuffled, selected);

        return (GameStates.CanPerfectFit && SelectBestShapeOrderedByPerfectFitV2(ordered, board, usedCells, allShapesShuffled, selected))
            || SelectRandomWeightedShape(ordered, board, allShapesShuffled, selected, totalScore, handleSeq: true, ignoreLineClears: true);
    }

    public static bool SelectRandomWeightedShape(
        ShapeData[] ordered, BoardAndLayersData board, ShapeData[] shapes, List<ShapeData> selected) =>
        SelectRandomWeightedShape(ordered, board, shapes, selected, TotalScore(ordered), handleSeq: true, ignoreLineClears: false);

    /// <param name="handleSeq">Takes only a shape that fits, and writes it onto the board; lines that it completes stay full there.</param>
    /// <param name="ignoreLineClears">Leaves the shapes that do not fit out of the draw, which then cannot miss.</param>
    public static bool SelectRandomWeightedShape(
        ShapeData[] ordered, BoardAndLayersData board, ShapeData[] shapes, List<ShapeData> selected,
        float totalScore, bool handleSeq, bool ignoreLineClears)
    {
        if (ignoreLineClears)
        {
            ordered = Array.FindAll(ordered, shape => shape.CanBePlaced && shape.ShapePlaceableGroups.Count > 0);
            if (ordered.Length == 0) return false;

            totalScore = TotalScore(ordered);
        }

        if (GetRandomWeightedShapeQry.Execute(ordered, totalScore, handleSeq) is not { } drawn) return false;

        ShapeChoice.Mark(drawn, shapes);
        ShapeChoice.RecordFitting(drawn, ShapeTypes.WeightedRandom, selected, "WeightedRandomShape");
        if (handleSeq && drawn.ShapePlaceableGroups is [var first, ..] groups)
            board.gridData = (groups.Find(group => group.CanCreateClear) ?? first).gridDataWithoutClears!;
        return true;
    }

    /// <summary>Takes the snuggest perfect fit of all. The shapes' places must have been measured on this board.</summary>
    public static bool SelectBestShapeOrderedByPerfectFitV2(
        ShapeData[] ordered, BoardAndLayersData board, List<Cell> usedCells, ShapeData[] shapes, List<ShapeData> selected)
    {
        var best = ordered.Where(IsEligible).Select(PerfectFitUtil.BestPerfectFit).MaxBy(group => group?.Snugness ?? 0);
        if (best is not { Snugness: > 0 }) return false;

        Claim(best, usedCells, shapes);
        Place(best, ShapeTypes.PerfectFit, $"PerfectFitShape {Describe(best)}", board, selected);
        if (GameStates.TerminatorShapesThisRound > 0 && selected.Count == 2) GameStates.ComplementaryFitCurveVal = 0;
        return true;
    }

    /// <summary>Draws among all perfect fits, the snugger the likelier. The shapes' places must have been measured on this board.</summary>
    public static bool SelectBestShapeOrderedByPerfectFitWeightedRandom(
        ShapeData[] ordered, BoardAndLayersData board, List<Cell> usedCells, ShapeData[] shapes, List<ShapeData> selected)
    {
        var snug = ordered.Where(shape => PerfectFitUtil.BestPerfectFit(shape) is not null).DistinctBy(shape => shape.Guid).ToList();
        var totalWeight = snug.Sum(shape => PerfectFitUtil.BestPerfectFit(shape)!.Snugness);
        if (snug.Count > 0) ArrayUtils.ShuffleUsingFisherYates(snug);
        if (snug.Count == 0 || GetWightedRandomShape(snug, totalWeight) is not { } drawn)
            return SelectBestShapeOrderedByPerfectFit(ordered, board, usedCells, shapes, selected);

        foreach (var (index, group) in drawn.ShapePlaceableGroups.Index())
            if (group.PerfectFitDataModel.IsPerfectFit) Log.Info($"{drawn.Guid} -> group [{index}] -> {group.Snugness}");

        var best = PerfectFitUtil.BestPerfectFit(drawn)!;
        Claim(best, usedCells, shapes);
        Place(best, ShapeTypes.PerfectFit, $"WeightedPerfectFitShape {Describe(best)}", board, selected);
        return true;
    }

    public static ShapeData? GetWightedRandomShape(List<ShapeData> shapes, float totalPerfectFitWeight)
    {
        var (target, sum) = (Rng.Value * totalPerfectFitWeight, 0f);
        foreach (var shape in shapes)
            if (PerfectFitUtil.BestPerfectFit(shape) is { } best && target <= (sum += best.Snugness)) return shape;
        return null;
    }

    /// <summary>Takes the best-scored shape if its snuggest unclaimed place is a perfect fit; else a draw comes first.</summary>
    public static bool SelectBestShapeOrderedByPerfectFit(
        ShapeData[] ordered, BoardAndLayersData board, List<Cell> usedCells, ShapeData[] shapes, List<ShapeData> selected)
    {
        if (ordered.Where(IsEligible).Select(shape => SnuggestFreePlace(shape, board, usedCells)).FirstOrDefault(place => place is not null)
            is not { } group) return false;

        Claim(group, usedCells, shapes);
        if (group.PerfectFitDataModel.IsPerfectFit)
        {
            Place(group, ShapeTypes.PerfectFit, $"PerfectFitShape {Describe(group)}", board, selected);
        }
        else if (SelectRandomWeightedShape(ordered, board, shapes, selected, TotalScore(ordered), handleSeq: true, ignoreLineClears: true))
        {
            group.ShapeData.UsedCount--;
            group.ShapeData.SelectedThisRoundCount--;
        }
        else
        {
            Place(group, ShapeTypes.Normal, $"NormalShape {ShapeChoice.Position(group)}", board, selected);
        }

        return true;
    }

    /// <summary>When enough shapes score about the average, keeps that many of the best, in random order.</summary>
    public static void HandleShapesInSameRange(float totalScore, ref ShapeData[] ordered)
    {
        var average = totalScore / ordered.Length;
        var alike = ordered.Count(shape => Math.Abs(shape.DynamicScore - average) <= SameRange);
        if (alike == ordered.Length || alike >= FewestInSameRange)
            ordered = ArrayUtils.MakeCopyAndShuffleUsingFisherYates(ordered[..alike]);
    }

    /// <summary>A chosen shape needs no handling beyond what <see cref="ShapeChoice"/> does.</summary>
    public static void HandleShape(ShapeData shape) { }

    static bool IsEligible(ShapeData shape) =>
        shape is { ForceExcludeFromSelection: false, SelectedThisRoundCount: <= 1, InBankMod: >= 0, DidUseRotatedShape: false };

    static float TotalScore(ShapeData[] shapes) => shapes.Sum(shape => shape.DynamicScore);

    static string Describe(ShapePlaceableGroup group) => $"{ShapeChoice.Position(group)} {group.Snugness}%";

    static ShapePlaceableGroup? SnuggestFreePlace(ShapeData shape, BoardAndLayersData board, List<Cell> usedCells)
    {
        PerfectFitUtil.FitAndMeasure(shape, board);
        ShapePlaceableGroup[] snuggestFirst = [.. shape.ShapePlaceableGroups.OrderByDescending(group => group.Snugness)];
        shape.ShapePlaceableGroups.Clear();
        shape.ShapePlaceableGroups.AddRange(snuggestFirst);

        var claimed = usedCells.Aggregate(0UL, (mask, cell) => mask | BoardMask.Bit(cell.RowIdx, cell.ColIdx));
        return Array.Find(snuggestFirst, group => (group.Mask & claimed) == 0);
    }

    static void Claim(ShapePlaceableGroup group, List<Cell> usedCells, ShapeData[] shapes)
    {
        usedCells.AddRange(group.Cells);
        ShapeChoice.Mark(group.ShapeData, shapes);
    }

    static void Place(ShapePlaceableGroup group, ShapeTypes type, string note, BoardAndLayersData board, List<ShapeData> selected)
    {
        ShapeChoice.RecordFitting(group.ShapeData, type, selected, note);
        if (!updateGridData) return;

        foreach (var cell in group.Cells) board.gridData[cell.RowIdx, cell.ColIdx] = cell.Value;
        if (simulateClears) BoardUtils.SimulateClears(ref board.gridData);
    }
}
