/*
 * Checks what clearing full lines does in a journey game: the order of events, boxes, gems,
 * balloons, multipliers and score. Tests describe the board as text for Table.Lay, with spaces
 * between cells and bars between the layers of one cell. They then complete a line with a placed
 * shape or through ClearTopRow. Goals, where set, are far above what a test collects, so none is
 * reached midway.
 */
using Ironfern.BalloonModule.States;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GemModule.States;
using Ironfern.ScoreModule.States;

namespace Quadrine.Tests.Game.Board;

public class ClearTests
{
    readonly Table table = new(GameModes.Journey);
    readonly GemTargetDataModel rubies = new() { gem = Resources.Load<GemDataModel>("Gems/Gem-1")!, gemCount = 99 };

    [FreshFact]
    public void A_row_and_a_column_clear_together_and_a_gem_where_they_cross_counts_twice()
    {
        List<string> heard = [];
        table.Events.rowClearedEventWithCells.Add((tiles, _) => heard.Add($"row {tiles[0].RowIdx}"));
        table.Events.colClearedEventWithCells.Add((tiles, _) => heard.Add($"column {tiles[0].ColIdx}"));
        table.Events.cellsClearedEvent.Add(() => heard.Add("cleared"));
        table.Events.shapeDroppedEvent.Add((_, _, _) => heard.Add("dropped"));
        // Row 0 is full from the start and column 0 lacks only its last cell, so a single at row
        // 7, column 0 clears both. The gem lies where they cross, and cell 9 lies outside both and
        // stays.
        table.Lay(["ba aa aa aa aa aa aa aa", "aa ab", .. Enumerable.Repeat("aa", 5)]).Deal(Table.Single, Table.Single, Table.Single);
        GemsState.SetMultiGemTargetDataModels([rubies]);

        Driver.Place(0, 7, 0);
        // Two lines went in one move: the round and the last move count both, while LineClears
        // goes up by one.
        Assert.Equal((2, 1, 2), (GameStats.CurrentRound.lineClears, GameStates.LineClears, GameStates.LineClearsLastMove));
        Driver.Place(1, 7, 7);

        Assert.Equal(["row 0", "cleared", "column 0", "cleared", "dropped", "dropped"], heard);
        Assert.Equal([9, 63], table.Filled);
        Assert.Equal(2, rubies.GemsCollected);
    }

    [FreshFact]
    public void Boxes_go_one_at_a_time_and_guard_what_is_under_them()
    {
        table.Lay("ac|ga2 ba|ga d", "aa");
        var boxes = 0;
        BoxMechanicEvents.BoxCollected += (_, _) => boxes++;

        table.ClearTopRow();
        // The double box has lost one layer and still guards its cell at 1000. The single box is
        // gone and leaves the gem, 20, for the next clear. The 50 outlasts all three clears.
        Assert.Equal([3, 20, 50, 0], table.Grid.GetGridDataAsBuffer()[..4]);
        Assert.Equal((1000, 0), (table[0, 0].GetBoxCellValue(), table[0, 1].GetBoxCellValue()));

        // The second clear takes the gem, and as this test sets no gem goals, an error is logged.
        Fresh.AllowError("gems is null");
        table.ClearTopRow();
        Assert.Equal([(int)table[0].ShapeColor, 0, 50, 0], table.Grid.GetGridDataAsBuffer()[..4]);

        table.ClearTopRow();
        Assert.Equal([2, 8], table.Filled);
        Assert.Equal(3, boxes);
    }

    [FreshTheory]
    [InlineData("aa", "aa", 1)]
    [InlineData("aa|e", "aa", 2)]
    [InlineData("aa|e", "aa|e", 4)]
    [InlineData("aa|e|ga", "aa", 1)]
    public void Multipliers_strengthen_their_whole_line_unless_they_are_boxed(string first, string second, int strength)
    {
        var balloons = new BalloonTargetDataModel(99, Resources.Load<BalloonDataModel>("Balloons/Balloon-1")!);
        BalloonState.SetMultiBalloonTargetDataModels([balloons]);
        table.Lay($"{first} {second} ca4", "aa");

        table.ClearTopRow();

        Assert.Equal(strength, balloons.BalloonsCollected);
        // Each unit of strength frees one of the cell's four balloons: 1 leaves 102, 2 leaves 101,
        // and 4 empties the cell.
        Assert.Equal(strength == 4 ? (0, 0) : (10, 103 - strength), (table[0, 2].CellValue, table[0, 2].GetBalloonCellValue()));
    }

    [FreshFact]
    public void A_multiplier_raises_the_score_and_leaves_the_count_of_those_in_play()
    {
        table.Lay("aa", "aa").ClearTopRow();
        var plain = ScoreState.GetCurrentScore();
        ScoreState.SetCurrentScore(0, false);
        GameStates.ResetAll();
        // Set by hand to match the multiplier written into the grid below; clearing that cell must
        // bring the count to 0.
        GameStates.MultiplierCells = 1;

        table.Grid.SetCellValueOnly(0, 0, 63);
        table.ClearTopRow();

        Assert.True(plain > 0 && ScoreState.GetCurrentScore() > plain);
        Assert.Equal(0, GameStates.MultiplierCells);
    }
}
