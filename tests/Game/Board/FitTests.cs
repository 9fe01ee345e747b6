/*
 * Checks how the placement scan finds room for a shape on the 8x8 board and what it forecasts for
 * each spot. CanShapeBePlacedUtil.Execute leaves its findings on the shape itself, so the tests
 * call it first and then read ShapePlaceableGroups. FitsAt is a slow, independent answer that the
 * scan is compared with, Drawn builds boards from text, and Forecast picks the one group that
 * starts at a given cell. Cells are numbered row * 8 + column. GameStates is shared static state,
 * which the tests set before they scan.
 */
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.Game.Utils;
using Ironfern.ShapesModule.States;
using static Ironfern.DataModels.BoardStartingPositions;

namespace Quadrine.Tests.Game.Board;

public class FitTests
{
    [FreshFact]
    public void The_masks_agree_with_a_cell_by_cell_test_for_every_shape_on_random_boards()
    {
        ShapeState.InitOrSetToDefault();
        GameStates.IsSelectingShapes = true;
        for (var round = 0; round < 60; round++)
        {
            var board = new BoardAndLayersData();
            // The chance of a block grows from 0 in the first round to 59/70, about 0.84, in the
            // last, so empty, sparse and crowded boards all get tested.
            for (var cell = 0; cell < 64; cell++) board.gridData[cell / 8, cell % 8] = Rng.Value < round / 70f ? 3 : 0;

            foreach (var shape in ShapeState.GetShapeDatabase()!.GetAllShapes())
            {
                // Anchors come out in ascending order, and the comparison with the groups below is
                // ordered too, so it also pins the default scan to start at the top left and run
                // row by row.
                var anchors = Enumerable.Range(0, 64).Where(anchor => FitsAt(shape, board.gridData, anchor / 8, anchor % 8)).ToList();

                Assert.Equal(anchors.Count > 0, CanShapeBePlacedUtil.Execute(shape, board, true));
                Assert.Equal(anchors, shape.ShapePlaceableGroups.Select(group => group.StartPos.GetGridIdx()));
                Assert.All(shape.ShapePlaceableGroups, group => Assert.Equal(group.OccupiedAfter, BoardMask.Of(group.gridData!)));
            }
        }
    }

    [FreshFact]
    public void The_scan_begins_in_the_chosen_corner_and_can_add_to_earlier_groups()
    {
        var single = Table.Shape(Table.Single);
        // The second number shows the direction: from the right-hand corners the scan runs
        // leftwards (7 then 6, 63 then 62), from the bottom left it runs rightwards (56 then 57).
        foreach (var (corner, first, second) in new[] { (TopRight, 7, 6), (BottomLeft, 56, 57), (BottomRight, 63, 62) })
        {
            GameStates.BoardStartingPosition = corner;
            CanShapeBePlacedUtil.Execute(single, new BoardAndLayersData(), true);
            Assert.Equal([first, second], single.ShapePlaceableGroups.Take(2).Select(group => group.StartPos.GetGridIdx()));
        }

        // Passing false keeps the 64 groups of the last loop round and adds 64 more. Passing true
        // in the loop drops earlier groups, or the count would be 256 instead of 128.
        CanShapeBePlacedUtil.Execute(single, new BoardAndLayersData(), false);
        Assert.Equal(128, single.PossiblePlacementLocations);
    }

    /// <summary>
    /// The two strings are rows 0 and 4, so each half of a string falls in another quadrant. The
    /// first three cases are ties: top left beats top right at 2 each, bottom right beats top
    /// right, and bottom left beats both right-hand quadrants. In the last, top right wins outright
    /// with 3.
    /// </summary>
    [Theory]
    [InlineData("##..##..", "#...#...", TopLeft)]
    [InlineData("#...##..", "#...##..", BottomRight)]
    [InlineData("#...##..", "##..##..", BottomLeft)]
    [InlineData("#...###.", "##..##..", TopRight)]
    public void Either_choice_by_population_picks_the_fullest_quadrant(string top, string bottom, BoardStartingPositions corner)
    {
        var board = Drawn(top, "", "", "", bottom);

        Assert.All([MostPopulated, LeastPopulated], choice => Assert.Equal(corner, BoardUtils.CalculateStartingPosition(choice, board)));
    }

    [FreshFact]
    public void A_forecast_clears_block_by_block_on_the_board_as_it_was_tested()
    {
        // The pair lands on (0,7) and (1,7) and would fill both row 0 and column 7. The first
        // block completes row 0 and clears it, which takes (0,7) away again, so column 7 is no
        // longer full when the second block is weighed.
        var board = Drawn(["#######.", "", .. Enumerable.Repeat(".......#", 6)]);
        var group = Forecast(Table.UprightPair, board, anchor: 7);
        // Wiping the board before the group is read shows that the forecast does not depend on
        // what happens to the board later.
        Array.Clear(board.gridData);

        Assert.Equal([0], group.rowsThatCanBeCleared);
        Assert.Empty(group.colsThatCanBeCleared);
        Assert.Equal(BoardMask.Col(7) & ~BoardMask.Row(0), group.OccupiedAfter);
        Assert.Equal(BoardMask.Col(7) | BoardMask.Row(0), BoardMask.Of(group.gridDataWithoutClears!));
    }

    [FreshFact]
    public void A_forecast_takes_one_balloon_or_box_and_leaves_crates()
    {
        var board = Drawn("#######.");
        board.gridLayers = new[] { MechanicBlockTypes.Balloon, MechanicBlockTypes.Box, MechanicBlockTypes.Firework }
            .ToDictionary(layer => layer, _ => new int[8, 8]);
        board.gridData[0, 0] = BlockTypes.SpecialIdx;
        board.SetBalloonLayerValue(0, 0, 101);
        board.SetBalloonLayerValue(0, 1, 100);
        board.SetBoxLayerValue(0, 2, 1000);
        board.SetFireworksLayerValue(0, 3, 50);

        var group = Forecast(Table.Single, board, anchor: 7);

        // The single block completes row 0. Balloon 101 drops to 100 and keeps its cell at 10,
        // balloon 100 goes and leaves 0, box 1000 goes but the block under it stays, and the cell
        // with 50 in the Firework layer keeps its block.
        Assert.Equal([10, 0, 3, 3, 0, 0, 0, 0], BoardUtils.SingleArrayFromMultiArr(group.gridData!, 8, 8)[..8]);
        Assert.Equal((100, 0), (group.gridLayers![MechanicBlockTypes.Balloon][0, 0], group.gridLayers[MechanicBlockTypes.Box][0, 2]));
        // The forecast works on layers of its own: the real balloon still has its 101.
        Assert.Equal(101, board.GetBalloonLayerValue(0, 0));
    }

    static ShapePlaceableGroup Forecast(string id, BoardAndLayersData board, int anchor)
    {
        GameStates.IsSelectingShapes = true;
        CanShapeBePlacedUtil.Execute(Table.Shape(id), board, true);
        // The shape is loaded again by id, which relies on Resources.Load handing back the same
        // object that Execute filled. Single throws unless exactly one group starts at the anchor.
        return Table.Shape(id).ShapePlaceableGroups.Single(group => group.StartPos.GetGridIdx() == anchor);
    }

    /// <summary>
    /// Parts are stored row by row, so part 4 of a shape three columns wide is its row 1, column 1.
    /// An empty part may hang over the edge; for a filled one the bounds are tested before the grid
    /// is read.
    /// </summary>
    static bool FitsAt(ShapeData shape, int[,] grid, int top, int left) => Enumerable.Range(0, shape.Size).All(part =>
    {
        var (row, col) = (top + part / shape.Cols, left + part % shape.Cols);
        return shape.Parts[part] == 0 || (row < 8 && col < 8 && grid[row, col] == 0);
    });

    static BoardAndLayersData Drawn(params string[] rows)
    {
        // Rows and characters that are left out stay 0, so a single string describes a board with
        // just its top row drawn.
        var board = new BoardAndLayersData();
        foreach (var (row, text) in rows.Index())
            foreach (var (col, _) in text.Index().Where(mark => mark.Item == '#'))
                board.gridData[row, col] = 3;
        return board;
    }
}
