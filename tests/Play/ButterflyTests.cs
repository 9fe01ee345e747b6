/*
 * Tests the butterfly mechanic from the board's data to the HUD: sitting, moving, being caught,
 * being counted and being restored from a save. Most tests call OpenButterflyLevel, which picks
 * the level and lets them tune the config before it opens, then write a layer and a grid built by
 * Cells. A butterfly exists both as a mark in the board's layer and as a ButterflyCtrl view with a
 * state machine, and the tests check that the two agree. Time moves only through Frames and the
 * bot, so each wait decides which state is seen.
 */
using Ironfern.AppModule.Queries;
using Ironfern.BalloonModule.Controllers;
using Ironfern.ButterflyModule.Commands;
using Ironfern.ButterflyModule.Controllers;
using Ironfern.ButterflyModule.FSM.States;
using Ironfern.ButterflyModule.States;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Ironfern.GamePersistenceModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Game;
using Ironfern.Scenes.Game.Goals;
using Newtonsoft.Json;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

public class ButterflyTests
{
    static ButterflyMechanicDataModel Config => JourneyState.GetJourneyDataModel()!.GetButterflyConfig();

    static List<ButterflyCtrl> Views => Stage.FindAll<ButterflyCtrl>();

    /// <summary>
    /// Read anew from the board at each use, one value per cell in row order. A value above 0 marks
    /// a butterfly. The layer must exist, as a missing one throws here.
    /// </summary>
    static int[] Layer => Driver.Board!.GetGridDataLayers()![MechanicBlockTypes.Butterfly];

    /// <summary>The first level of the journey that asks for butterflies.</summary>
    static void OpenButterflyLevel(Action? tune = null)
    {
        Rounds.Launch();
        // Goals can only be read for the current level, so the predicate moves the index itself
        // and the search leaves it on the first match.
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            var goals = JourneyState.GetCurrentLevelGoalsDataModel()?.targets ?? [];
            return goals.Any(goal => goal.targetType?.StartsWith("Butterfly") == true);
        });
        // Runs after the journey is loaded, since Config is read from it, and before the level
        // opens, so that the opening already uses the changed values.
        tune?.Invoke();
        Rounds.OpenLevel();
    }

    static Goal[] Butterflies => [.. Goal.OfLevel().Where(goal => goal.Kind == GoalTypes.Butterfly)];

    [FreshTheory]
    [InlineData("block")]
    [InlineData("cell")]
    public void The_bot_catches_every_butterfly_and_wins_the_level(string variant)
    {
        OpenButterflyLevel(() => Config.mechanicVariant = variant);
        Frames.Wait(2);

        // They sit on blocks, or on cells that a block must fill before a line can catch them.
        var cells = Driver.Board!.Tiles.Where(tile => tile.GetButterflyCellValue() > 0).ToList();
        Assert.NotEmpty(cells);
        // With "cell" each butterfly must sit on an empty tile, and with "block" none may.
        Assert.All(cells, tile => Assert.Equal(variant == "cell", tile.IsEmpty()));
        Assert.Equal(cells.Count, Views.Count);

        var ear = new Ear();
        Driver.Autoplay(120);
        Frames.Wait(3);

        Assert.Equal("game-success", GetAppStateQry.Execute());
        Assert.All(Butterflies, goal => Assert.Equal(goal.Target, goal.Collected));
        // The second set must be contained in the first: both sounds have to be heard, and others
        // may be heard as well.
        Assert.Subset(ear.Take().ToHashSet(), new HashSet<string> { "butterfly-land", "butterfly-collect" });
    }

    [FreshFact]
    public void A_butterfly_level_that_runs_out_of_room_is_lost_with_its_butterflies_still_wandering()
    {
        OpenButterflyLevel(() => Config.butterflyMoveDelayInMoves = 1);

        Rounds.Lose();

        Assert.Equal("game-failed", GetAppStateQry.Execute());
        Assert.Contains(Butterflies, goal => goal.Collected < goal.Target);
        // Marks in the layer are matched with views whose target cell is valid, so a mark without
        // a butterfly or a butterfly without a mark changes one count only.
        Assert.Equal(Layer.Count(value => value > 0), Views.Count(view => view.TargetCellIsValid));
    }

    [Fact]
    public void Closing_in_mid_level_and_continuing_brings_back_the_board_its_butterflies_and_the_count()
    {
        using var installation = new Installation();
        var saved = installation.Launch(() =>
        {
            OpenButterflyLevel();
            while (Butterflies.All(goal => goal.Collected == 0) || !Layer.Any(value => value > 0)) Assert.Equal(1, Driver.Autoplay(1));
            // The loop above stops once one butterfly is caught and another is still on the board,
            // so the save holds progress as well as a layer worth restoring. The wait lets the
            // movements finish before the save is read.
            Frames.Wait(3);

            var save = GamePersistenceState.GetJourneyGamePersistenceDataModel()!;
            var layer = save.mechanicGrids![MechanicBlockTypes.Butterfly];
            return JsonConvert.SerializeObject(new { save.gridData, layer, save.butterflyGoals });
        });

        installation.Launch(() =>
        {
            OpenButterflyLevel();
            Frames.Wait(1);

            Assert.Equal(GameStartTypes.Continue, GameStates.GameStartType);
            var restored = GamePersistenceState.GetJourneyGamePersistenceDataModel()!;
            // Member names and their order match those of the object saved in the first launch,
            // because the two are compared as JSON text. Grid and layer come from the live board
            // here, so this checks what was restored and not just the file.
            var shown = new { gridData = Driver.Board!.GetGridDataAsBuffer(), layer = Layer, restored.butterflyGoals };
            Assert.Equal(saved, JsonConvert.SerializeObject(shown));

            // One butterfly on each cell that holds one, and the HUD counting what is still missing.
            var cells = Enumerable.Range(0, Layer.Length).Where(index => Layer[index] > 0);
            // Turns each view's row and column into a layer index and sorts them. Two butterflies
            // on one cell would give a duplicate and fail, as would a marked cell without a view.
            Assert.Equal(cells, Views.Select(view => view.TargetCell!.RowIdx * GameStates.Cols + view.TargetCell.ColIdx).Order());
            var missing = Butterflies.Select(goal => $"{goal.Target - goal.Collected}");
            var counts = from label in Stage.FindAll<Label>() where label.Name == "Count" && label.ActiveInHierarchy select label.Text;
            Assert.Equal(missing, counts.Take(missing.Count()));

            Driver.Autoplay(120);
            Frames.Wait(3);
            Assert.Equal("game-success", GetAppStateQry.Execute());
        });
    }

    [FreshFact]
    public void A_butterfly_announces_its_move_on_the_fourth_placement_and_takes_a_free_cell_on_the_fifth()
    {
        OpenButterflyLevel(() => (Config.butterflyMoveDelayInMoves, Config.probabilities) = (5, []));
        var board = Driver.Board!;
        // Mark 150 stands in the top left corner alone, so exactly one view is expected and index
        // 0 is its starting cell.
        board.SetGridDataLayers(new() { [MechanicBlockTypes.Butterfly] = Cells((row, col) => row == 0 && col == 0 ? 150 : 0) });
        board.SetGridData(Cells((_, _) => (int)ShapeColor.Blue));
        var butterfly = Assert.Single(Views);
        Frames.Wait(1);

        // The state is checked before each placement is reported. Checks 1 to 4 see it idle, the
        // fourth report makes it announce its move, check 5 sees that, and the fifth report sends
        // it off.
        for (var placement = 1; placement <= 5; placement++)
        {
            var expected = placement == 5 ? typeof(ButterflyWillMoveNextTurnState) : typeof(ButterflyIdleState);
            Assert.IsType(expected, butterfly.StateMachine.CurrentState);
            GameEvents.OnShapePlaced?.Invoke(null!, 1);
        }

        Frames.Step(1);
        Assert.IsType<ButterflyLaunchingState>(butterfly.StateMachine.CurrentState);
        var cell = butterfly.TargetCell!;
        // The mark moves as soon as the butterfly launches, not when it lands: the old cell is
        // already 0 and the new one holds 150.
        Assert.Equal((0, 150), (Layer[0], Layer[cell.RowIdx * GameStates.Cols + cell.ColIdx]));

        var ear = new Ear();
        // Idle again means landed, and the position must then equal the cell's exactly.
        Frames.Until(() => butterfly.StateMachine.CurrentState is ButterflyIdleState);
        Assert.Equal(cell.GetRectTransform.AnchoredPosition, butterfly.GetRectTransform.AnchoredPosition);
        Assert.Equal(["butterfly-launch", "butterfly-land"], ear.Take());
    }

    [FreshFact]
    public void A_caught_butterfly_flies_to_its_goal_once_even_when_caught_during_its_take_off_and_reported_twice()
    {
        OpenButterflyLevel(() => Config.probabilities = []);
        var board = Driver.Board!;
        board.SetGridDataLayers(new() { [MechanicBlockTypes.Butterfly] = Cells((row, col) => row == 3 && col == 3 ? 150 : 0) });
        board.SetGridData(Cells((_, _) => (int)ShapeColor.Green));
        var (butterflies, butterfly) = (Stage.Find<ButterfliesCtrl>()!, Assert.Single(Views));
        Frames.Wait(1);
        var target = ButterflyState.GetButterflyTargetForLutIndex(150)!;

        // Forces the take-off, so that the catch below comes in the middle of it.
        butterfly.StateMachine.ChangeState(new ButterflyLaunchingState(butterfly.animationPlayer, butterfly));
        // Read after the change of state, because launching may give the butterfly another target
        // cell.
        var cell = butterfly.TargetCell!;
        // As the board does: it counts a line's butterflies, a multiplier's worth each, and then clears the line.
        AddButterflyCollectedCmd.Execute(new Cell(cell.RowIdx, cell.ColIdx, cell.CellValue), collectionOrderIndex: 0, amount: 2);
        // The second report of the same catch. Both carry 2, and the total below must still be 2,
        // not 4.
        cell.Clear(multiplierAmount: 2);
        Frames.Wait(1);

        Assert.IsType<ButterflyFlyToHudState>(butterfly.StateMachine.CurrentState);
        // The butterfly no longer counts as spawned while it flies to the HUD, although its view
        // is still alive until the wait below ends.
        Assert.Equal(0, butterflies.GetTotalSpawnedCount());
        Assert.Equal(2, target.ButterfliesCollected);
        Frames.Until(() => !butterfly.IsAlive());
        Assert.Empty(Views);
        Assert.All(Layer, value => Assert.Equal(0, value));
    }

    /// <summary>A butterfly that leaves a cell takes its mark along, whatever lies under it, and with or without the layer.</summary>
    [FreshTheory]
    [InlineData("block", true, 3, 3)]
    [InlineData("block", true, 1003, 1003)]
    [InlineData("cell", true, 0, 0)]
    [InlineData("cell", true, 4, 4)]
    [InlineData("block", false, 3, 3)]
    [InlineData("cell", false, 0, 0)]
    public void Leaving_a_cell_leaves_no_ghost_butterfly_in_it(string variant, bool withLayer, int under, int left)
    {
        OpenButterflyLevel(() => (Config.mechanicVariant, Config.probabilities) = (variant, []));
        var board = Driver.Board!;
        // With null there is no layer to hold the mark, yet the tile must still report a butterfly
        // once it is set.
        board.SetGridDataLayers(withLayer ? new() { [MechanicBlockTypes.Butterfly] = new int[GameStates.ConstantTotalSlots] } : null);
        board.SetGridData(Cells((row, col) => row == 2 && col == 5 ? under : 0));
        var (butterflies, tile) = (Stage.Find<ButterfliesCtrl>()!, board.GetTile(2, 5)!);

        butterflies.SetCellValue(170, tile);
        Assert.True(tile.IsButterflyCell());
        // Undoes the mark set just before. A block of 3 or 1003 must come back unchanged and an
        // empty cell must return to 0, with no trace of 170.
        butterflies.ResetCellValue(170, tile);

        Assert.False(tile.IsButterflyCell());
        Assert.Equal(left, tile.CellValue);
    }

    /// <summary>Blocks of the seven shape colours take "block" butterflies, boxed or not; only empty cells take "cell" ones.</summary>
    [FreshTheory]
    [InlineData("block", 3, 0, true)]
    [InlineData("block", 1003, 0, true)]
    [InlineData("block", 8, 0, false)]
    [InlineData("block", 0, 0, false)]
    [InlineData("block", 25, 0, false)]
    [InlineData("block", 3, 160, false)]
    [InlineData("cell", 0, 0, true)]
    [InlineData("cell", 3, 0, false)]
    [InlineData("cell", 0, 160, false)]
    public void Butterflies_are_sent_only_to_cells_of_their_variant(string variant, int cell, int butterfly, bool taken)
    {
        OpenButterflyLevel(() => (Config.mechanicVariant, Config.probabilities) = (variant, []));
        var board = Driver.Board!;
        // Each cell gets the same block and the same mark, so the answer is all or nothing: block
        // 3 with mark 0 frees the whole board for "block", while mark 160 closes it.
        board.SetGridDataLayers(new() { [MechanicBlockTypes.Butterfly] = Cells((_, _) => butterfly) });
        board.SetGridData(Cells((_, _) => cell));

        Assert.Equal(taken ? GameStates.ConstantTotalSlots : 0, Stage.Find<ButterfliesCtrl>()!.FreeTargetCellsCount);
    }

    /// <summary>The HUD and a goal list count a butterfly when it arrives, not when the board lets it go.</summary>
    [FreshFact]
    public void The_goal_views_count_down_as_butterflies_arrive_and_tick_a_target_with_its_last()
    {
        OpenButterflyLevel(() => Config.probabilities = []);
        var target = Assert.Single(ButterflyState.GetButterflyTargets()!)!;
        var list = Fresh.Place(new Butterflies().EndList());
        Frames.Wait(EndScreen.RevealSeconds + 1);
        var item = list.Find<ButterflyItemViewCtrl>()!;
        var hud = Stage.FindAll<ButterflyHudItemViewCtrl>().First(it => it.Node.ActiveInHierarchy);
        // A local function and not a stored array, so that each call reads the labels as they are
        // at that moment.
        string[] Counts() => [item.txtTarget!.Text, hud.goalTargetText!.Text];
        Assert.Equal(["4", "4"], Counts());

        // Changing the number alone must leave the views at 4. Only the event, raised on arrival,
        // makes them show 4 - 3 = 1.
        target.ButterfliesCollected = 3;
        Assert.Equal(["4", "4"], Counts());
        target.ButterflyCollected?.Invoke();
        Assert.Equal(["1", "1"], Counts());
        Assert.False(item.tick!.ActiveInHierarchy);

        target.ButterfliesCollected = 4;
        target.ButterflyCollected?.Invoke();
        // Gives the tick and the labels time to change before the final state is checked.
        Frames.Wait(0.5f);
        Assert.Equal(["", ""], Counts());
        Assert.True(item.tick.ActiveInHierarchy);
    }

    /// <summary>An end screen ticks a met target as its item appears, and plays its goal reached once, after the item's delay.</summary>
    [FreshFact]
    public void An_end_list_celebrates_a_met_butterfly_target_once()
    {
        OpenButterflyLevel(() => Config.probabilities = []);
        var target = Assert.Single(ButterflyState.GetButterflyTargets()!)!;
        // Set before the list is built, so the item meets a target that is already complete and no
        // arrival event is involved.
        target.ButterfliesCollected = target.butterflyCount;
        var list = Fresh.Place(new Butterflies().EndList());
        Frames.Step(1);
        var item = list.Find<ButterflyItemViewCtrl>()!;
        var celebrations = 0;
        // Added after one frame, when the item exists, and before the reveal is waited out, so
        // that the start of the sequence is not missed.
        item.goalReachedSequencer!.onSequenceStart.Add(() => celebrations++);

        Frames.Wait(EndScreen.RevealSeconds + 1);

        Assert.Equal(1, celebrations);
        Assert.Equal("", item.txtTarget!.Text);
        Assert.True(item.tick!.ActiveInHierarchy);
    }

    /// <summary>The level asks for 4. With the rule on, the board never holds more than are still missing.</summary>
    [FreshTheory]
    [InlineData(true, 1, 2, true)]
    [InlineData(true, 1, 3, false)]
    [InlineData(true, 0, 3, true)]
    [InlineData(false, 1, 3, true)]
    [InlineData(false, 4, 0, false)]
    public void A_type_stays_open_while_the_goal_still_needs_butterflies_that_are_not_on_the_board(
        bool noMoreThanGoal, int collected, int onBoard, bool open)
    {
        OpenButterflyLevel(() => (Config.noMoreButterfliesThanGoal, Config.probabilities) = (noMoreThanGoal, []));
        var target = Assert.Single(ButterflyState.GetButterflyTargets()!)!;
        var board = Driver.Board!;
        // Puts the butterflies in the first column, one per row from the top, and the grid below
        // gives each a red block to sit on. With 1 collected, 3 are missing: 2 on the board leave
        // the type open and 3 close it. Without the rule it stays open until the goal is met.
        var layer = Cells((row, col) => row < onBoard && col == 0 ? target.butterfly.imageLutIdx : 0);
        board.SetGridDataLayers(new() { [MechanicBlockTypes.Butterfly] = layer });
        board.SetGridData(Cells((row, col) => row < onBoard && col == 0 ? (int)ShapeColor.Red : 0));
        target.ButterfliesCollected = collected;

        Assert.Equal(open, Stage.Find<ButterfliesCtrl>()!.GetAvailableButterflyTypes().Contains(target.butterfly.imageLutIdx));
    }

    [FreshFact]
    public void Speeds_and_scales_from_a_bad_download_still_give_flights_that_end_and_shadows_that_stay()
    {
        OpenButterflyLevel(() => (Config.butterflySpeed, Config.flyToHudSpeed, Config.moveToHudScale) = (0, -5, 1));

        // A speed of 0 and one of -5 must both be replaced by usable values, as neither would
        // bring a butterfly to its target.
        Assert.Equal((600, 1200f), (ButterflyState.ButterflySpeed, ButterflyState.FlyToHudSpeed));

        // On its cell, at scale 1, a largest flight scale of 1 would put the shadow at 0 / 0.
        var butterfly = Views.First();
        var shadow = butterfly.shadowCtrl!.shadow!;
        // The offset at rest is kept before the shadow is recomputed. It must come out the same to
        // three decimals, and a result that is not a number would fail.
        var rest = shadow.Shadow!.Value.Offset.Length();
        butterfly.scaleTweenRoot!.Scale = Vector2.One;
        butterfly.SetShadowPosition();
        Assert.Equal(rest, shadow.Shadow!.Value.Offset.Length(), 3);
    }

    /// <summary>
    /// The same seed and the same moves, once with balloons that start a new shake every frame: the butterflies must take off, fly and
    /// land as they did, for the board that the bot plays on follows them.
    /// </summary>
    [Fact]
    public void Balloons_that_shake_more_often_leave_a_seeded_butterfly_level_as_it_was()
    {
        static string[] Play(bool restless)
        {
            // Each run has its own installation, so the second cannot continue the save of the
            // first.
            using var installation = new Installation();
            return installation.Launch(() =>
            {
                OpenButterflyLevel();
                if (restless) Fresh.Place(RestlessBalloon.Make());

                var history = new List<string>();
                // Plays up to 40 placements and stops early if the bot cannot place a shape. A
                // moment is recorded after each one.
                for (var placement = 0; placement < 40 && Driver.Autoplay(1) == 1; placement++)
                {
                    // Positions are rounded to whole units, so smaller differences in flight do
                    // not count as a change.
                    var views = Views.Select(view => $"{view.StateMachine.CurrentState.GetType().Name} at {view.GetRectTransform.AnchoredPosition:F0}");
                    history.Add($"{string.Join(",", Driver.Board!.GetGridDataAsBuffer())} | {string.Join(",", Layer)} | {string.Join("; ", views)}");
                }

                return history.ToArray();
            });
        }

        var calm = Play(restless: false);
        // At least one butterfly must be seen in flight, as otherwise two equal histories would
        // say nothing about flying.
        Assert.Contains(calm, moment => moment.Contains(nameof(ButterflyMoveToTargetState)));
        var restless = Play(restless: true);
        // Finds the first differing moment, or -1 if there is none. Only the common length is
        // searched, so the lengths are compared separately at the end.
        var parted = Enumerable.Range(0, Math.Min(calm.Length, restless.Length)).FirstOrDefault(index => calm[index] != restless[index], -1);
        // The message is built even when the test passes. With -1, ElementAtOrDefault gives null
        // instead of throwing.
        Assert.True(parted < 0, $"after placement {parted + 1}:\n{calm.ElementAtOrDefault(parted)}\n{restless.ElementAtOrDefault(parted)}");
        Assert.Equal(calm.Length, restless.Length);
    }

    /// <summary>A balloon that starts its bob anew every frame, and so draws a shake far more often than a board ever asks for.</summary>
    sealed class RestlessBalloon : Behaviour
    {
        public required BalloonCtrl balloon;

        public static Node Make()
        {
            var bob = new Node("Bob");
            var balloon = new BalloonCtrl { balloonBobTarget = bob };
            return new Node("RestlessBalloon") { balloon, new RestlessBalloon { balloon = balloon }, bob };
        }

        /// <summary>
        /// Called in each frame's update, so the bob restarts before it can run its course.
        /// </summary>
        protected internal override void OnUpdate() => balloon.Init();
    }

    /// <summary>
    /// Builds a flat array in row order from a function of row and column. On a board 8 columns
    /// wide, index 21 would be row 2, column 5.
    /// </summary>
    static int[] Cells(Func<int, int, int> value) =>
        [.. Enumerable.Range(0, GameStates.ConstantTotalSlots).Select(index => value(index / GameStates.Cols, index % GameStates.Cols))];
}
