/*
 * Plays journey levels that ask for flowers and checks the mechanic's cycle: a block placed on a
 * vine opens it into a flower, and a flower in a cleared line is collected and sprouts vines
 * nearby. OpenFlowerLevel launches the game and finds such a level, LayOutTopRows or ClearLayers
 * writes a position straight into the running board, and Driver.Place makes the move. The grids
 * change within a few frames while seeds, flights and views follow later, so each wait decides
 * which of the two an assertion sees.
 */
using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.FlowerModule.Controllers;
using Ironfern.FlowerModule.Queries;
using Ironfern.FlowerModule.States;
using Ironfern.Game.States;
using Ironfern.GamePersistenceModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule;
using Newtonsoft.Json;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

public class FlowerTests
{
    /// <summary>
    /// A vine cell of 200 opens into a flower cell of 210. The two values live in separate layers,
    /// where zero means that the cell has neither.
    /// </summary>
    const int BlossomVine = 200;
    const int Blossom = 210;

    /// <summary>
    /// This is the board's own array, so tests can write to it. It is fetched anew at each use,
    /// because another launch or level may bring another board.
    /// </summary>
    static int[] Vines => Driver.Board!.GetGridDataLayers()![MechanicBlockTypes.Vine];

    static int[] Flowers => Driver.Board!.GetGridDataLayers()![MechanicBlockTypes.Flower];

    /// <summary>
    /// Only valid while a flower level is open; the tests follow its first flower goal.
    /// </summary>
    static FlowerTargetRTO Target => FlowerState.GoalTargets![0]!;

    /// <summary>
    /// One string holds the whole position, so positions from two separate launches can be compared
    /// by value.
    /// </summary>
    static string Position => JsonConvert.SerializeObject(new
    {
        board = Driver.Board!.GetGridDataAsBuffer(),
        vines = Vines,
        flowers = Flowers,
        bank = Driver.Bank!.RemainingShapes.Select(shape => shape.ShapeData.Guid),
        goals = Goal.OfLevel().Select(goal => goal.Collected),
    });

    /// <summary>
    /// The result is count / max held between 0 and 1: 5 of 10 gives 0.5, -3 gives 0 and 15 gives
    /// 1. A max of 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0.5f)]
    [InlineData(-3, 10, 0)]
    [InlineData(15, 10, 1)]
    [InlineData(4, 0, 0)]
    public void How_full_the_board_is_runs_from_none_to_all(int count, int max, float expected) =>
        Assert.Equal(expected, GetVineSpawnCountFromProbabilitiesQry.GetNormalizedCount(count, max));

    /// <summary>The curves always sprout three vines, unless the goal needs fewer or there is less room.</summary>
    [FreshTheory]
    [InlineData(9, 2, 1, 3)]
    [InlineData(3, 2, 1, 2)]
    [InlineData(1, 2, 1, 0)]
    [InlineData(9, 0, 1, 1)]
    [InlineData(5, 2, 2, 3)]
    public void Collected_flowers_sprout_vines_nearby_as_far_as_their_goal_still_needs_and_each_seed_brings_one_view(
        int count, int radius, int flowers, int vines)
    {
        // Only the third curve is above zero, which yields three vines. The goal caps them: with a
        // count of 3 and one flower collected, 2 are still needed, so 2 sprout. A radius of 0
        // leaves only the flower's own cell, so 1 sprouts.
        OpenFlowerLevel(new() { vineSpawnRadius = radius, vineSpawnProbabilities = [Curve.Constant(0), Curve.Constant(0), Curve.Constant(2)] });
        Target.count = count;
        var ear = new Ear();

        // The flowers take the last columns of row 0, away from the shape at the left: two flowers
        // on eight columns stand in cells 6 and 7.
        var collected = LayOutTopRows(flowerCols: [.. Enumerable.Range(GameStates.Cols - flowers, flowers)]);
        Assert.True(Driver.Place(Driver.Bank!.RemainingShapes.First().ShapeIdx, 0, 0));
        // After two frames the vines are in the grid, but their seeds have not landed yet.
        Frames.Step(2);

        // A cell's index is row * 8 + column, and distance is the larger of the row and column
        // differences: from flower 7 to cell 14, at row 1 and column 6, it is 1.
        int[] sprouted = [.. Enumerable.Range(0, GameStates.ConstantTotalSlots).Where(cell => Vines[cell] == BlossomVine)];
        Assert.Equal((flowers, vines, 0), (Target.AmountCollected, sprouted.Length, Flowers.Count(value => value > 0)));
        // With nowhere near it to go, a vine takes the collected cell itself.
        Assert.All(sprouted, cell => Assert.InRange(
            collected.Min(flower => Math.Max(Math.Abs(cell / 8 - flower / 8), Math.Abs(cell % 8 - flower % 8))), Math.Min(radius, 1), radius));
        Assert.All(sprouted, cell => Assert.Equal(BlockTypes.EmptyIdx, Driver.Board!.GetGridDataAsBuffer()[cell]));

        // A block that covers a vine before its seed lands opens it at once, and the seed brings no second view.
        if (vines > 0) Stage.Find<FlowerSpawnCtrl>()!.TransitionVineToFlower(new Cell(sprouted[0] / 8, sprouted[0] % 8));
        Frames.Wait(2.5);
        // One vine was opened early, so three vines leave two vine views and one flower view. No
        // vines leave none of either.
        Assert.Equal((Math.Max(vines - 1, 0), Math.Min(vines, 1)), (Stage.FindAll<VineViewCtrl>().Count(), Stage.FindAll<FlowerViewCtrl>().Count()));
        var heard = ear.Take();
        Assert.Contains("flower-land", heard);
        // The vine opened early makes no sprouting sound, so one is expected only from two vines
        // on.
        Assert.Equal((vines > 0, vines > 1), (heard.Any(name => name.StartsWith("seed-spit-")), heard.Any(name => name.StartsWith("vine-sprout-"))));
        // The saved grid must hold all the sprouted vines, including the one whose view was opened
        // early.
        if (vines > 0) Assert.Equal(vines, GamePersistenceState.GetJourneyGamePersistenceDataModel()!.mechanicGrids![MechanicBlockTypes.Vine].Count(value => value > 0));
    }

    [FreshFact]
    public void A_block_placed_on_a_vine_opens_it_into_a_flower_but_a_vine_whose_line_clears_is_collected()
    {
        OpenFlowerLevel();
        var shape = Driver.Bank!.RemainingShapes.First();
        // Shape cells are numbered by the shape's own width and board cells by 8: in a shape two
        // columns wide, index 3 is row 1, column 1, and becomes cell 9.
        int[] footprint = [.. Enumerable.Range(0, shape.Rows * shape.Cols).Where(i => shape.Data[i] > 0).Select(i => i / shape.Cols * 8 + i % shape.Cols)];
        ClearLayers();
        foreach (var cell in footprint) Vines[4 * 8 + cell] = BlossomVine;
        // The vines are written first, because this call creates their views, which the next line
        // counts. The empty board leaves the shape room in row 4.
        Driver.Board!.SetGridData(new int[GameStates.ConstantTotalSlots]);
        Assert.Equal(footprint.Length, Stage.FindAll<VineViewCtrl>().Count());

        var ear = new Ear();
        Assert.True(Driver.Place(shape.ShapeIdx, 4, 0));
        Frames.Step(2);
        Frames.Wait(0.05);
        bool[] opening = [.. Stage.FindAll<FlowerViewCtrl>().Select(view => view.flowerAnimationRoot.Active)];
        // The flowers open one after another: at this moment only the first is showing. A shape of
        // a single cell expects just one true.
        Assert.Equal([true, .. Enumerable.Repeat(false, footprint.Length - 1)], opening);
        Frames.Wait(1.5);

        Assert.All(footprint, cell => Assert.Equal((0, Blossom), (Vines[4 * 8 + cell], Flowers[4 * 8 + cell])));
        Assert.Equal((0, footprint.Length), (Stage.FindAll<VineViewCtrl>().Count(), Stage.FindAll<FlowerViewCtrl>().Count()));
        Assert.Equal(footprint.Length, ear.Take().Count(name => name.StartsWith("flower-sprout-")));
        Assert.Equal(0, Target.AmountCollected);

        // Now the vines lie in rows that the shape completes. They must count for the goal
        // directly, without becoming flowers first.
        LayOutTopRows(flowerCols: [], vinesUnderShape: true);
        // Counted before the move, because placing the shape takes it out of the bank.
        var covered = Driver.Bank!.RemainingShapes.First().Data.Count(value => value > 0);
        Assert.True(Driver.Place(Driver.Bank.RemainingShapes.First().ShapeIdx, 0, 0));
        Frames.Step(2);

        Assert.Equal(covered, Target.AmountCollected);
        Assert.Equal(0, Flowers.Count(value => value > 0));
    }

    [FreshFact]
    public void A_flower_whose_goal_is_missing_from_the_hud_still_flies_keeps_its_size_and_counts()
    {
        OpenFlowerLevel();
        // Without this target the collected flower has no place in the HUD to fly to.
        UiManager.Instance!.RemoveHudTargetRectTransform(Target.flower.guid);
        var counted = 0;
        Target.Collected += () => counted++;

        LayOutTopRows(flowerCols: [GameStates.Cols - 1]);
        Assert.True(Driver.Place(Driver.Bank!.RemainingShapes.First().ShapeIdx, 0, 0));
        Frames.Wait(0.5);
        // The indicator is caught in flight and kept, so its scale can be checked after the flight
        // has ended.
        var flight = Assert.Single(Stage.FindAll<FlowerProgressIndicatorCtrl>());
        Frames.Wait(1);

        Assert.Equal((1, Vector2.One), (counted, flight.Node.Scale));
        Assert.Contains(Fresh.Logged, entry => entry.Message.Contains("has no matching hud"));
    }

    [FreshFact]
    public void With_the_views_switched_off_vines_still_sprout_and_open_but_nothing_shows()
    {
        // Switching the config off removes only the views. The single curve gives one vine for the
        // collected flower.
        OpenFlowerLevel(new() { enabled = false, vineSpawnProbabilities = [Curve.Constant(2)] });
        Assert.Empty(Stage.FindAll<FlowerMechanicBaseViewCtrl>());

        LayOutTopRows(flowerCols: [GameStates.Cols - 1]);
        Assert.True(Driver.Place(Driver.Bank!.RemainingShapes.First().ShapeIdx, 0, 0));
        Frames.Wait(2.5);

        Assert.Equal((1, 1), (Target.AmountCollected, Vines.Count(value => value == BlossomVine)));
        Assert.Empty(Stage.FindAll<FlowerMechanicBaseViewCtrl>());
    }

    [Fact]
    public void A_flower_level_is_won_lost_and_continued_after_closing_with_its_vines_flowers_and_progress()
    {
        // The three launches share one installation, so what one saves the next one finds: the
        // first loses and wins the level, the second leaves it midway, and the third continues it.
        using var installation = new Installation();
        installation.Launch(() =>
        {
            OpenFlowerLevel();
            Rounds.Lose();
            Assert.NotEqual("none", Rounds.Ending);
            Assert.False(FlowerState.DidCompleteGoal());

            Rounds.StartWith("PlayAgain");
            Assert.Equal(0, Target.AmountCollected);
            Driver.Autoplay(60);
            Assert.Equal("game-success", GetAppStateQry.Execute());
            Assert.True(FlowerState.DidCompleteGoal());
            Assert.All(Goal.OfLevel(), goal => Assert.True(goal.Collected >= goal.Target));
            // More flowers than the goal needs may be collected, but the number still to go must
            // not be shown below zero.
            Assert.DoesNotContain(Sight.Texts, text => text.StartsWith('-'));
        });

        var position = installation.Launch(() =>
        {
            // Moves are made one at a time until a flower is collected and a vine stands, so that
            // the position has both progress and vines to restore. Requiring each call to return 1
            // fails the test when no move is left, instead of looping forever.
            OpenFlowerLevel();
            while (Target.AmountCollected == 0 || Vines.Count(value => value > 0) == 0) Assert.Equal(1, Driver.Autoplay(1));
            // Flights and seeds finish first, so the position read here is settled.
            Frames.Wait(3);
            return Position;
        });

        installation.Launch(() =>
        {
            OpenFlowerLevel();
            Assert.Equal(GameStartTypes.Continue, GameStates.GameStartType);
            Assert.Equal(position, Position);
            Assert.Equal(Vines.Count(value => value > 0), Stage.FindAll<VineViewCtrl>().Count());
            Assert.Equal(Flowers.Count(value => value > 0), Stage.FindAll<FlowerViewCtrl>().Count());
            Frames.Wait(3);
            // The HUD shows what is still to collect, not what has been collected.
            Assert.Contains($"{Target.count - Target.AmountCollected}", Sight.Texts);
        });
    }

    /// <summary>The journey's first level that asks for flowers, as the player opens it.</summary>
    static void OpenFlowerLevel(FlowerConfigDataModel? config = null)
    {
        // The config can be replaced only after the launch, which loads the journey, and must be
        // in place before the level opens.
        Rounds.Launch();
        if (config is not null) JourneyState.GetJourneyDataModel()!.SetFlowerConfig(config);
        // The goals can be read only for the current level, so the search moves the index as it
        // goes and stops at the first match. If no level asks for flowers, First throws.
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            return JourneyState.GetCurrentLevelGoalsDataModel()?.targets?.Any(goal => goal.targetType?.StartsWith("Flower-") == true) == true;
        });
        Rounds.OpenLevel();
    }

    /// <summary>The first shape of the bank, set at the top left, completes the top rows. Returns the flowers' cells.</summary>
    static int[] LayOutTopRows(int[] flowerCols, bool vinesUnderShape = false)
    {
        var shape = Driver.Bank!.RemainingShapes.First();
        var cells = new int[GameStates.ConstantTotalSlots];
        // Every cell in the shape's rows is filled except those that the shape will cover. For a
        // full 2 by 2 square that means columns 2 to 7 of rows 0 and 1, and placing it clears both
        // rows.
        for (var row = 0; row < shape.Rows; row++)
            for (var c = 0; c < GameStates.Cols; c++)
                cells[row * GameStates.Cols + c] = c < shape.Cols && shape.Data[row * shape.Cols + c] > 0 ? 0 : 1;

        // This block lies outside the cleared rows, so the board is not empty after the clear.
        cells[^1] = 1;
        ClearLayers();
        for (var i = 0; i < shape.Rows * shape.Cols; i++)
            if (vinesUnderShape && shape.Data[i] > 0) Vines[i / shape.Cols * GameStates.Cols + i % shape.Cols] = BlossomVine;

        foreach (var col in flowerCols) Flowers[col] = Blossom;
        // The layers must be written before this call, which creates the views for them.
        Driver.Board!.SetGridData(cells);
        // Columns of row 0 are also cell indexes, so they can be returned as they are.
        return flowerCols;
    }

    /// <summary>With the views of the level's own board, which a new board in mid-game would leave behind.</summary>
    static void ClearLayers()
    {
        // Emptied in place, because the board goes on using these same arrays.
        Array.Clear(Vines);
        Array.Clear(Flowers);
        foreach (var view in Stage.FindAll<FlowerMechanicBaseViewCtrl>()) view.Node.DestroyNow();
    }
}
