/*
 * Searches for shapes whose cleared lines let a terminator fit, in up to three stages run by
 * HandleComplementaryFitV3: a single shape, a pair, and last the shape with the most clears.
 * Occupancy masks answer first whether a terminator can fit, and CanShapeBePlacedUtil simulates a
 * board only where they say yes. That simulation rewrites the list of places on the shared
 * ShapeData, so a list is good only until the same shape is next tried. Choices go through
 * AddShapeForSelection into the caller's list, whose length steers the stages.
 */
using Ironfern.Game.Utils;

namespace Ironfern.Game.Commands;

/// <summary>
/// Gives a terminator a way out: one shape whose lines make room for it, else two that do so in turn, else the shape that clears most.
/// </summary>
public static class HandlePlaceableShapesWithComplementaryFitCmd
{
    const int BankSize = GameStates.ConstantMaxShapesInBank;

    /// <summary>A shape with its places on the working board, kept apart because the searches try the same shape on other boards.</summary>
    sealed record Candidate(ShapeData Shape, ShapePlaceableGroup[] Groups)
    {
        /// <summary>
        /// Worked out on first use and then kept, as only the last stage needs it. The sums run
        /// over all places: three places that clear one line each count 3 and outrank a single
        /// place that clears two.
        /// </summary>
        public ShapeWithClearableCells Clears => field ??= new ShapeWithClearableCells
        {
            shapeName = Shape.Guid,
            totalCellsThatCanCreateClears = Groups.Sum(group => group.CellsThatCanCreateClears),
            howManyRowsAndColsCanThisClear = Groups.Sum(group => group.HowManyRowsAndColsCanThisClear()),
        };
    }

    public static void Execute(
        ShapeData[] orderedPlaceableShapes, BoardAndLayersData board, ShapeData[] allShapesShuffled, List<ShapeData> selected) =>
        HandleComplementaryFitV3(SortAndGetComplementaryFitShape(orderedPlaceableShapes, board), board, allShapesShuffled, selected);

    /// <summary>
    /// Keeps the order of the shapes it is given, and that order decides which one
    /// FindComplementaryFitShape takes.
    /// </summary>
    static List<Candidate> SortAndGetComplementaryFitShape(ShapeData[] ordered, BoardAndLayersData board)
    {
        var candidates = new List<Candidate>();
        foreach (var shape in ordered.Where(shape => shape.InBankMod >= 0 && !shape.DidUseRotatedShape))
            if (PerfectFitUtil.FitAndMeasure(shape, board)) candidates.Add(new Candidate(shape, [.. shape.ShapePlaceableGroups]));
        return candidates;
    }

    static void HandleComplementaryFitV3(List<Candidate> candidates, BoardAndLayersData board, ShapeData[] shapes, List<ShapeData> selected)
    {
        if (selected.Count >= BankSize) return;

        FindComplementaryFitShape(candidates, board, shapes, selected);
        // With one shape selected beforehand, a find makes two and ends the work, while no find
        // leads on to the pairs. With two selected beforehand it ends here either way, so a pair
        // is sought only while at most one place in the bank is taken.
        if (selected.Count > 1) return;

        FindSequentialComplementaryFitShapes(board, shapes, selected);
        if (selected.Count < BankSize) FindShapeWithMostClears(candidates, shapes, selected);
    }

    static void FindComplementaryFitShape(
        List<Candidate> candidates, BoardAndLayersData board, ShapeData[] shapes, List<ShapeData> selected)
    {
        foreach (var group in candidates.SelectMany(candidate => candidate.Groups))
        {
            if (TerminatorPlaceAfter(group) is not { } freed) continue;

            AddShapeForSelection(group, freed, shapes, selected, nameof(FindComplementaryFitShape));
            GameStates.ComplementaryFitCurveVal = 0;
            // Grid and layers move on together to those of the terminator's place, so that a
            // further choice starts from there. A full bank needs no such board.
            if (selected.Count < BankSize) (board.gridData, board.gridLayers) = (freed.gridData!, freed.gridLayers);
            return;
        }
    }

    static void FindSequentialComplementaryFitShapes(BoardAndLayersData board, ShapeData[] shapes, List<ShapeData> selected)
    {
        // Shuffles the caller's array itself, not a copy.
        ArrayUtils.ShuffleUsingFisherYates(shapes);
        var groups = new List<ShapePlaceableGroup>();
        foreach (var shape in shapes.Where(shape => shape.onlyShowShapeAfterBrcValue < GameStates.BankRefreshCount))
            if (CanShapeBePlacedUtil.Execute(shape, board, clearShapePlaceableGroups: true)) groups.AddRange(shape.ShapePlaceableGroups);
        ArrayUtils.ShuffleUsingFisherYates(groups);

        // Second shapes are tried in the order in which the other groups name them; one that has failed need not be tried again.
        var usualOrder = ShapesOf(groups);
        var seen = new HashSet<ShapeData>();
        GameStates.SeqCompfitIterations = 0;
        foreach (var first in groups)
        {
            // Only a shape's first group can change the order when it is left out. For groups A1,
            // B1, A2 the usual order is A, B; without A1 it becomes B, A, without B1 just A, and
            // without A2 it is still A, B.
            var seconds = seen.Add(first.ShapeData) ? ShapesOf(groups.Where(group => group != first)) : usualOrder;
            if (CanSeqGroupMakeClearForTerminator(first, seconds, shapes, selected)) return;
        }

        // A draw that follows the failed search finds each shape with the places that the last attempt gave it: after the last group,
        // or, for a shape of that group alone, after the group before it.
        if (groups is not [.., var last]) return;

        // For groups A1, B1, C1 this measures A and B on the board after C1, and the step below
        // measures C on the board after B1. For A1, B1, A2 both A and B are measured after A2, and
        // the step below is not needed.
        var triedLast = ShapesOf(groups[..^1]);
        foreach (var shape in triedLast) CanShapeBePlacedUtil.Execute(shape, ShapeChoice.BoardAfter(last), clearShapePlaceableGroups: true);
        if (groups is [.., var beforeLast, _] && !triedLast.Contains(last.ShapeData))
            CanShapeBePlacedUtil.Execute(last.ShapeData, ShapeChoice.BoardAfter(beforeLast), clearShapePlaceableGroups: true);
    }

    static ShapeData[] ShapesOf(IEnumerable<ShapePlaceableGroup> groups) => [.. groups.Select(group => group.ShapeData).Distinct()];

    static bool CanSeqGroupMakeClearForTerminator(
        ShapePlaceableGroup first, ShapeData[] seconds, ShapeData[] shapes, List<ShapeData> selected)
    {
        var occupied = first.OccupiedAfter;
        foreach (var shape in seconds)
        {
            GameStates.SeqCompfitIterations++;
            // Spares the simulation for a shape that cannot help. A shape skipped here keeps the
            // places of an earlier attempt, which is why the caller measures again after a failed
            // search.
            if (!MightMakeRoom(shape.Footprint, occupied)) continue;

            CanShapeBePlacedUtil.Execute(shape, ShapeChoice.BoardAfter(first), clearShapePlaceableGroups: true);
            // The copy keeps the loop intact should TerminatorPlaceAfter measure this same shape
            // as a terminator and so rewrite its list.
            foreach (var second in shape.ShapePlaceableGroups.Where(group => group.CanCreateClear).ToArray())
            {
                GameStates.SeqCompfitIterations++;
                if (TerminatorPlaceAfter(second) is not { } freed) continue;

                // The first shape goes in before the second, whose place was found on the board
                // that the first leaves behind. Both notes name the terminator's place, which
                // opens only after the second.
                AddShapeForSelection(first, freed, shapes, selected, $"{nameof(CanSeqGroupMakeClearForTerminator)} - S1");
                AddShapeForSelection(second, freed, shapes, selected, $"{nameof(CanSeqGroupMakeClearForTerminator)} - S2");
                return true;
            }
        }

        return false;
    }

    /// <summary>Rules out most shapes on masks alone: no simulation frees more than every full line, vanishing whole, would.</summary>
    static bool MightMakeRoom(Footprint footprint, ulong occupied)
    {
        // Visits the set bits from the lowest up, one anchor each: 0110 is tried at bit 1, becomes
        // 0100, is tried at bit 2 and becomes 0.
        for (var anchors = footprint.Anchors(occupied); anchors != 0; anchors &= anchors - 1)
        {
            var filled = occupied | footprint.Blocks << BitOperations.TrailingZeroCount(anchors);
            // All full lines are taken off in one go. A true answer is only a maybe, which the
            // simulation still has to confirm.
            if (BoardMask.FullLines(filled) is not 0 and var lines && FirstTerminatorThatFits(filled & ~lines) is not null) return true;
        }

        return false;
    }

    static void FindShapeWithMostClears(List<Candidate> candidates, ShapeData[] shapes, List<ShapeData> selected)
    {
        var best = candidates.MaxBy(candidate => candidate.Clears.howManyRowsAndColsCanThisClear);
        // Also covers an empty list of candidates, where best is null. If no place clears
        // anything, no shape is added.
        if (best is not { Clears.totalCellsThatCanCreateClears: > 0 }) return;

        // The candidate was ranked by the sum over its places; here its single best place is
        // picked, the first one on a tie.
        var place = best.Groups.MaxBy(group => group.HowManyRowsAndColsCanThisClear())!;
        AddShapeForSelection(place, freed: null, shapes, selected, nameof(FindShapeWithMostClears));
        GameStates.ComplementaryFitCurveVal = 0;
    }

    /// <summary>The first place of the first terminator that fits once this group has been played.</summary>
    static ShapePlaceableGroup? TerminatorPlaceAfter(ShapePlaceableGroup group)
    {
        if (FirstTerminatorThatFits(group.OccupiedAfter) is not { } terminator) return null;

        CanShapeBePlacedUtil.Execute(terminator, ShapeChoice.BoardAfter(group), clearShapePlaceableGroups: true);
        // Index 0 is there only as long as the mask check and the simulation agree, so
        // OccupiedAfter and BoardAfter must describe the same board.
        return terminator.ShapePlaceableGroups[0];
    }

    /// <summary>
    /// The order of TerminatorShapes decides between several that fit; null means that none does.
    /// </summary>
    static ShapeData? FirstTerminatorThatFits(ulong occupied)
    {
        foreach (var terminator in GameStates.TerminatorShapes)
            if (terminator.Footprint.Fits(occupied)) return terminator;
        return null;
    }

    static void AddShapeForSelection(
        ShapePlaceableGroup group, ShapePlaceableGroup? freed, ShapeData[] shapes, List<ShapeData> selected, string tag)
    {
        // The last stage frees no terminator and passes null, so its note names none.
        var terminator = freed is null ? "" : $"{freed.ShapeData.Guid} @ {ShapeChoice.Position(freed)}";
        var note = $"CompFitShape {ShapeChoice.Position(group)} for {terminator} [{tag}]";
        ShapeChoice.Mark(group.ShapeData, shapes);
        ShapeChoice.RecordFitting(group.ShapeData, ShapeTypes.ComplementaryFit, selected, note);
    }
}
