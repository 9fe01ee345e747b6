/*
 * Checks how a bank of shapes is chosen for a given board: by score, by the room left, as
 * terminators that do not fit, as shapes that make room for those, and as perfect fits. In the
 * usual pattern a Dealer is given the shapes on offer, a board drawn as rows of '#' for filled and
 * '.' for open cells, and config curves; it then deals banks, which are judged by counts, by the
 * notes in each shape's DebugList or by static state. Where chance decides, many banks are dealt
 * and averages or ranges compared. Shapes are shared objects and GameStates is static, so one deal
 * leaves marks that the next one meets. The last tests look at the pooled placeable groups that
 * deals reuse.
 */
using Ironfern.DataModels;
using Ironfern.Game.Commands;
using Ironfern.Game.States;
using Ironfern.Game.Utils;
using Quadrine.Tests.Game.Board;
using static Quadrine.Tests.Game.Board.Table;

namespace Quadrine.Tests.Game.Generator;

public class BankChoiceTests
{
    /// <summary>
    /// The names are built as Shape_{id}_{turn}, so these are different shapes, each in turn 0.
    /// </summary>
    const string Dot = Table.Single, Three = "Shape_3_0", Five = "Shape_5_0", SmallSquare = "Shape_6_0";

    /// <summary>A pair in the top row's gap clears it, and only that makes room for the big square.</summary>
    static readonly string[] OneClearFromRoom =
        ["######..", "...#.#.#", "...##.##", "#.#.##.#", ".#.#.##.", "#.#.#.##", ".#.#.#.#", "#.#.#.#."];

    /// <summary>No single line makes room for the big square, but the two top rows together do.</summary>
    static readonly string[] TwoClearsFromRoom =
        ["######..", "####..##", "...#####", "#.#.##.#", ".#.#.#..", "#.#.#.#.", ".#.#.#.#", "#.#.#.#."];

    /// <summary>
    /// A bank can hold the same shape object more than once, so Distinct keeps its notes from being
    /// repeated.
    /// </summary>
    static string Notes(ShapeData[] bank) => string.Join("\n", bank.Distinct().SelectMany(shape => shape.DebugList));

    [FreshFact]
    public void Shapes_are_drawn_in_proportion_to_their_scores_unless_held_back_or_outside_the_top()
    {
        var dealer = new Dealer(Dot, Pair, Three, Square);
        (Shape(Dot).shapeScore, Shape(Pair).shapeScore, Shape(Three).shapeScore, Shape(Square).shapeScore) = (10, 30, 20, 500);
        // Holds the square back by the bank count; with a score of 500 it would otherwise crowd
        // out the rest.
        Shape(Square).onlyShowShapeAfterBrcValue = 1;

        var drawn = dealer.Deals(400).SelectMany(bank => bank).ToArray();
        Assert.Equal(0, Dealer.Count(drawn, Square));
        // The remaining scores 10, 30 and 20 add up to 60, and 400 banks of three make 1200 draws,
        // so about 200 dots and 600 pairs are due. The ranges leave room for chance.
        Assert.InRange(Dealer.Count(drawn, Dot), 150, 250);
        Assert.InRange(Dealer.Count(drawn, Pair), 540, 660);

        // Narrowing the range leaves out the dot, which has the lowest score, 10, while 30 and 20
        // stay in.
        dealer.Config.cherryPickRange = 50;
        Assert.Equal([Pair, Three], dealer.On("#").Deals().SelectMany(bank => bank).Select(shape => shape.Guid).Distinct().Order());
    }

    [FreshFact]
    public void Each_shape_is_chosen_for_the_room_that_the_earlier_ones_leave()
    {
        var dealer = new Dealer(Dot, Square)
            .On("...#.#.#", "...##.##", "...#.#.#", "#.#.##.#", ".#.#.##.", "#.#.#.##", ".#.#.#.#", "#.#.#.#.");

        // The three by three hole at the top left takes one big square and has no room for a
        // second, so a bank may hold 0 or 1 but never 2, and over the deals both must occur.
        Assert.Equal([0, 1], dealer.Deals().Select(bank => Dealer.Count(bank, Square)).Distinct().Order());
    }

    [FreshFact]
    public void The_terminator_curve_is_the_average_number_of_shapes_that_do_not_fit()
    {
        var dealer = new Dealer(Dot, Square, Five).On(OneClearFromRoom);
        foreach (var expected in new[] { 0, 0.4f, 1.25f })
        {
            dealer.Config.terminatorCurve = Curve.Constant(expected);
            // On this board only the dot fits, so every other shape in a bank counts as a
            // terminator.
            var counts = dealer.Deals(400).Select(bank => bank.Length - Dealer.Count(bank, Dot)).ToList();

            Assert.Equal(expected, counts.Average(), tolerance: 0.08);
            // A fraction is met by mixing its two neighbours: 0.4 gives banks with 0 or 1, and
            // 1.25 banks with 1 or 2, about a quarter of them with 2. For 0 both limits are 0, so
            // a single terminator would fail.
            Assert.Equal((Math.Floor(expected), Math.Ceiling(expected)), (counts.Min(), counts.Max()));
        }
    }

    [FreshFact]
    public void A_terminator_comes_with_the_one_or_two_shapes_that_make_room_for_it()
    {
        var dealer = new Dealer(Dot, Pair, Square);
        dealer.Config.terminatorCurve = dealer.Config.complementaryFitCurve = Curve.Constant(1);
        GameStates.BankRefreshCount = 1;

        // The pair at row 0, column 6 fills the top row; once that is cleared, rows 0 to 2 are
        // open in columns 0 to 2 and the big square fits at (0, 0).
        foreach (var bank in dealer.On(OneClearFromRoom).Deals())
            Assert.Contains("[1] CompFitShape (0, 6) for Shape_2_0 @ (0, 0) [FindComplementaryFitShape]", Notes(bank));

        foreach (var bank in dealer.On(TwoClearsFromRoom).Deals())
        {
            // One pair has to fill row 0 at column 6 and the other row 1 at column 4. Both lines
            // must go before the square fits, which uses up the whole bank.
            Assert.Equal([Pair, Pair, Square], bank.Select(shape => shape.Guid).Order());
            Assert.Contains("[CanSeqGroupMakeClearForTerminator - S2]", Notes(bank));
        }
    }

    [FreshFact]
    public void A_failed_search_for_a_pair_that_makes_room_leaves_each_shape_with_its_places_after_the_other()
    {
        // The two pairs share the corner's hole, so either leaves no room for the other.
        var board = new BoardAndLayersData
        {
            gridData = BoardUtils.MultiArrayFromSingleArr(
                Dealer.Cells("..##.#.#", ".##.#.#.", "##.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#."), 8, 8),
        };
        ShapeData[] shapes = [Shape(Pair), Shape(UprightPair)];
        GameStates.ResetBeforeRound();
        (GameStates.BankRefreshCount, GameStates.IsSelectingShapes) = (1, true);

        HandlePlaceableShapesWithComplementaryFitCmd.Execute([], board, shapes, []);

        // The open cells are (0, 0), (0, 1) and (1, 0), and both pairs need (0, 0). Each is
        // therefore left with the empty list from its trial after the other, not with the one
        // place it has on the untouched board.
        Assert.All(shapes, shape => Assert.Empty(shape.ShapePlaceableGroups));
    }

    [FreshFact]
    public void When_everything_fits_two_shapes_that_need_the_same_room_are_the_terminators()
    {
        var dealer = new Dealer(Dot, SmallSquare, Square)
            .On("...#.#.#", "...##.#.", "...#.#.#", "###.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.");
        dealer.Config.terminatorCurve = Curve.Constant(0.01f);
        dealer.Config.sequentialTerminator = true;

        // Any small square in the three by three hole covers its middle cell, so it shuts out the
        // big one, and the reverse holds too. Both must be named in every deal, even with the
        // curve as low as 0.01.
        foreach (var _ in dealer.Deals())
            Assert.Equal([Square, SmallSquare], GameStates.TerminatorShapes.Select(shape => shape.Guid).Order());
    }

    [FreshFact]
    public void A_shape_that_the_search_for_terminators_tried_keeps_the_places_of_its_last_trial()
    {
        string[] rows = ["...#.#.#", "...##.#.", "...#.#.#", "###.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#."];
        // Repeated because the order of the candidates decides which board the dot met last, and
        // both cases should come up.
        foreach (var _ in Enumerable.Range(0, 30))
        {
            GameStates.ResetBeforeRound();
            GameStates.IsSelectingShapes = true;
            var board = new BoardAndLayersData { gridData = BoardUtils.MultiArrayFromSingleArr(Dealer.Cells(rows), 8, 8) };
            ShapeData[] candidates = [Shape(Dot), Shape(SmallSquare), Shape(Square)];
            List<ShapeData> selected = [];

            // As a rotation of a chosen shape is while rotations weigh in its favour: the complementary fit passes it over.
            Shape(Dot).DidUseRotatedShape = true;

            HandleUnplaceableShapesCmd.HandleSeqTerminator(candidates, board, selected, candidates);

            // The dot fits after every place of the other two, so it was last tried after the blocker's first, unless the pair came first.
            var (blocked, blocker, dot) = (selected[0], selected[1], Shape(Dot));
            // Copied out now, because the check below clears and refills this same list on the
            // dot.
            var places = dot.ShapePlaceableGroups.Select(group => group.StartPos).ToList();
            var triedLast = Array.IndexOf(candidates, dot) < Array.IndexOf(candidates, blocked)
                ? ShapeChoice.BoardAfter(blocker.ShapePlaceableGroups[0])
                : new BoardAndLayersData { gridData = BoardUtils.MultiArrayFromSingleArr(Dealer.Cells(rows), 8, 8) };
            // Works out afresh what the dot's places should be on the board it was last tried on,
            // to compare with those the search left behind.
            CanShapeBePlacedUtil.Execute(dot, triedLast, clearShapePlaceableGroups: true);

            Assert.Equal([Square, SmallSquare], selected.Select(shape => shape.Guid).Order());
            Assert.Equal(dot.ShapePlaceableGroups.Select(group => group.StartPos), places);
        }
    }

    [FreshFact]
    public void A_perfect_fit_closes_the_hole_whether_taken_best_first_or_drawn()
    {
        var dealer = new Dealer(Three, SmallSquare, Square).On("#..#....", "#..#....", "####....");
        dealer.Config.perfectFitCurve = Curve.Constant(1);

        foreach (var (weighted, note) in new[] { (false, "PerfectFitShape"), (true, "WeightedPerfectFitShape") })
        {
            dealer.Config.perfectFitWeightedRandomness = weighted;
            // The closed two by two hole starts at row 0, column 1, so the small square must be
            // noted there in both modes; only the name of the note differs.
            foreach (var bank in dealer.Deals()) Assert.Contains($"[0] {note} (0, 1) 10%", Notes(bank));
        }
    }

    [FreshFact]
    public void The_measure_on_masks_agrees_with_counting_neighbours_one_by_one()
    {
        // A fixed seed gives the same boards on each run, so a mismatch can be reproduced.
        var random = new Random(1);
        var shapes = Resources.LoadAll<ShapeData>("Shapes");
        GameStates.CanPerfectFit = true;
        // The shapes go round twice: the first pass has the same-cells setting on, the second has
        // it off.
        foreach (var (round, shape) in shapes.Concat(shapes).Index())
        {
            GameStates.PerfectFitIgnoreSameCellsCalculations = round < shapes.Length;
            // Whole-number division turns 0, 1 and 2 into 0 and only 3 into 1, so about a quarter
            // of the cells are filled and most shapes still find places.
            var grid = BoardUtils.MultiArrayFromSingleArr([.. Enumerable.Range(0, 64).Select(_ => random.Next(4) / 3)], 8, 8);
            PerfectFitUtil.FitAndMeasure(shape, new BoardAndLayersData { gridData = grid });

            foreach (var group in shape.ShapePlaceableGroups)
            {
                // A cell that touches two cells of the shape appears twice here. It stays twice
                // when the setting is on and is reduced to one by Distinct when it is off.
                var around = group.Cells.SelectMany(Neighbours).Where(cell => !group.Cells.Contains(cell));
                if (!GameStates.PerfectFitIgnoreSameCellsCalculations) around = around.Distinct();

                // Cells off the board become -1 and are counted as edges, apart from open cells at
                // 0 and filled ones above 0.
                var values = around.Select(it => it is { RowIdx: >= 0 and < 8, ColIdx: >= 0 and < 8 } ? grid[it.RowIdx, it.ColIdx] : -1)
                    .ToList();
                var fit = group.PerfectFitDataModel;
                Assert.Equal((values.Count(it => it < 0), values.Count(it => it == 0), values.Count(it => it > 0)),
                    (fit.CellsOnEdgesCount, fit.CellsOpenCount, fit.CellsFilledCount));
            }
        }

        static Cell[] Neighbours(Cell it) =>
            [new(it.RowIdx - 1, it.ColIdx), new(it.RowIdx, it.ColIdx + 1), new(it.RowIdx + 1, it.ColIdx), new(it.RowIdx, it.ColIdx - 1)];
    }

    [FreshFact]
    public void A_repeat_of_the_last_bank_is_drawn_again_from_the_third_bank_on()
    {
        var dealer = new Dealer(Dot);
        GameStates.ShapeBankHistory.Add([Dot, Dot, Dot]);
        dealer.Deal();
        Assert.Equal(3, GameStates.GetSequentialShapesQryLoopCount);

        // With a second bank in the history the repeat is no longer let through, and the loop
        // count rises from 3 to 5. Since the dot is the only shape on offer, a repeat cannot be
        // avoided, so this also shows that drawing again comes to an end.
        GameStates.ShapeBankHistory.Add([Dot, Dot, Dot]);
        Assert.Equal(3, dealer.Deal().Length);
        Assert.Equal(5, GameStates.GetSequentialShapesQryLoopCount);
    }

    [FreshFact]
    public void A_bank_is_topped_up_when_its_first_shape_leaves_no_room_for_another()
    {
        var dealer = new Dealer(Pair).On("..##.#.#", "###.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.", ".#.#.#.#", "#.#.#.#.");

        // The only place for a pair is row 0, columns 0 and 1. The first pair takes it, and the
        // bank still gets a second one that no longer fits, ending with two shapes rather than
        // three.
        Assert.Equal([Pair, Pair], dealer.Deal().Select(shape => shape.Guid));
    }

    [FreshFact]
    public void A_revive_keeps_terminators_away_and_forces_perfect_fits_for_its_count_of_banks()
    {
        var dealer = new Dealer(Dot, Square).On(OneClearFromRoom);
        dealer.Config.terminatorCurve = Curve.Constant(1);
        (OverrideStates.CanGenerateTerminators, OverrideStates.TerminatorBlockerClearingIn) = (false, 3);
        (OverrideStates.ForcePerfectFit, OverrideStates.ForcePerfectFitClearingIn) = (true, 2);

        // The flag is read as each bank is dealt, which relies on Deals yielding them one at a
        // time; gathering the banks first would show its last value three times. A count of 2
        // switches the forced fit off with the second bank, and a count of 3 lets a terminator
        // back into the third.
        Assert.Equal([(0, true), (0, false), (1, false)],
            dealer.Deals(3).Select(bank => (Dealer.Count(bank, Square), OverrideStates.ForcePerfectFit)));
    }

    [FreshFact]
    public void A_use_weighs_on_the_shape_and_its_rotations_until_it_is_forgotten()
    {
        ShapeData[] shapes = [Shape(Pair), Shape(UprightPair), Shape("Shape_11_0")];
        (GameStates.SeenBeforeModValue, GameStates.SeenBeforeExactCurve, GameStates.ClearSeenBeforeModValueAfterBanks) = (-8, 1, 3);
        (GameStates.SeenBeforeRotModValue, GameStates.SeenBeforeRotatedCurve, GameStates.ClearSeenBeforeRotModValueAfterBanks) = (-2, 1, 2);
        (GameStates.MaxBlockCount, GameStates.BankRefreshCount) = (4, 99);
        ShapeChoice.Mark(shapes[0], shapes);

        // The used shape carries -8, its rotation -2 and the unrelated shape nothing. With counts
        // of 3 and 2 the weights last two passes and one, so each is gone on the pass that its
        // count names.
        Assert.Equal([-8, -2, 0], Pass());
        Assert.Equal([-8, 0, 0], Pass());
        Assert.Equal([0, 0, 0], Pass());

        float[] Pass()
        {
            CalculateShapeScoresCmd.Execute(shapes, new InvisibleHandConfigData(), new BoardAndLayersData());
            // Taking away the fixed score leaves only the weight of earlier use; rounding removes
            // float noise.
            return Array.ConvertAll(shapes, shape => MathF.Round(shape.DynamicScore - shape.Score));
        }
    }

    /// <summary>The shapes that a classic game offers from its start, each in every one of its turns.</summary>
    static readonly string[] Everyday = [.. Enumerable.Range(0, 17).SelectMany(id => Enumerable.Range(0, 4).Select(turn => $"Shape_{id}_{turn}"))
        .Where(id => Resources.Load<ShapeData>($"Shapes/{id}") is not null)];

    [FreshFact]
    public void A_choice_takes_again_the_places_of_the_one_before_and_no_shape_is_left_showing_them()
    {
        new Dealer(Pair).Deal();
        Assert.NotEmpty(Shape(Pair).ShapePlaceableGroups);

        new Dealer(Dot, Three, Square).Deal();

        // The second choice reuses the first one's groups for other shapes. The pair is not on
        // offer there, so if its old list were not emptied it would show groups that now name
        // another shape.
        Assert.All([Dot, Pair, Three, Square], id => Assert.All(Shape(id).ShapePlaceableGroups, group => Assert.Same(Shape(id), group.ShapeData)));
        // Guards against a hollow pass, since the check above would also hold if all the lists
        // were empty.
        Assert.NotEmpty(Shape(Dot).ShapePlaceableGroups);
    }

    [FreshFact]
    public void After_a_choice_its_places_let_go_of_what_they_worked_out_and_can_work_it_out_again()
    {
        new Dealer(Everyday).Deal();

        // Gathered into a list before any check, and narrowed to pooled groups, as only those are
        // handed back for reuse.
        var listed = Everyday.SelectMany(id => Shape(id).ShapePlaceableGroups).Where(group => group.IsPooled).ToList();
        Assert.NotEmpty(listed);
        Assert.All(ShapePlaceableGroupPool.Taken, group => Assert.False(group.HoldsWork));
        // Cells is read after the HoldsWork check because reading it makes the group work its
        // cells out again. The mask has one bit for each cell, so the two counts must agree.
        Assert.All(listed, group => Assert.Equal(BitOperations.PopCount(group.Mask), group.Cells.Length));
    }

    /// <summary>Made anew, the places alone of such a choice come to some 400 KB; the rest of it to some 50 KB.</summary>
    [FreshFact]
    public void A_bank_chosen_again_on_an_empty_board_makes_no_new_places()
    {
        var dealer = new Dealer(Everyday);
        // The first deal fills the pool and is left out of the measure.
        dealer.Deal();

        var before = GC.GetAllocatedBytesForCurrentThread();
        dealer.Deal();

        // The limit lies between the cost of a deal that reuses its places and one that makes them
        // anew. The counter covers this thread alone, so it sees only work done on it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 150_000);
    }
}
