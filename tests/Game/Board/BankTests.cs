/*
 * Checks how the three-slot bank of shapes is dealt, restored and refilled, and when the game
 * counts as lost. Tests lay a board or set config and state first, then deal named shapes through
 * Table or call Generate, since dealing depends on those values. Driver moves the shapes, and the
 * outcome is read from GameStates, the app state or the bank. Where Generate is called, Dealt or a
 * wait comes before the results are read. Board cells are numbered row by row, eight to a row.
 */
using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.GemModule.States;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.QueueModule.States;
using Ironfern.TutorialModule.States;

namespace Quadrine.Tests.Game.Board;

public class BankTests
{
    /// <summary>Only single blocks fit, and one at a time completes no line.</summary>
    static readonly string[] Chequered =
        [.. Enumerable.Range(0, 8).Select(row => row % 2 == 0 ? ". aa . aa . aa . aa" : "aa . aa . aa . aa .")];

    readonly Table table = new();
    int saves;

    public BankTests() => GameEvents.TriggerSaveGame += () => saves++;

    [FreshFact]
    public void Scripted_banks_come_in_order_one_after_every_third_placement()
    {
        ShapeBankSequence Three(string id) => new() { _shapes = [Table.Shape(id), Table.Shape(id), Table.Shape(id)] };
        table.Bank.SetShapeBankSeq([Three(Table.Single), Three(Table.Pair)]);
        table.Bank.Generate();

        // The arguments are slot, row and column: three singles go down column 0 and clear
        // nothing. The third empties the bank and brings the second set.
        for (var slot = 0; slot < 3; slot++) Driver.Place(slot, slot, 0);
        table.Dealt();

        // The third shape is enough to tell the two banks apart. Three placements also mean three
        // saves.
        Assert.Equal([Table.Single, Table.Pair], GameStates.ShapeBankHistory.Select(bank => bank[2]));
        Assert.Equal((1, 1, 3, 3), (GameStates.BankRefreshCount, GameStates.Rounds, GameStates.ShapesPlaced, saves));
    }

    [FreshFact]
    public void Grey_shapes_stay_put_and_the_game_fails_a_moment_after_the_last_move()
    {
        table.Lay(Chequered).Deal(Table.Single, Table.Square, Table.Pair);

        Driver.Carry(1, 0, 0);
        Assert.Null(table.Bank.CurrentDraggableShapeCtrl);
        Assert.Equal(Table.Config.cantBePlacedColor, table[1].BlockCtrls[0].Img.Color);
        Driver.Release();

        // This uses up the only shape that fits, while the square and the pair remain. The game
        // still runs after 0.9 seconds and has failed by 1.1, and the losing move asks for no
        // save.
        Driver.Place(0, 0, 0);
        Frames.Wait(0.9);
        Assert.Equal("game", GetAppStateQry.Execute());
        Frames.Wait(0.2);
        Assert.Equal(("game-failed", 0), (GetAppStateQry.Execute(), saves));
    }

    [FreshFact]
    public void Without_the_grey_a_shape_that_no_longer_fits_can_still_be_lifted_and_goes_back_to_its_slot()
    {
        Table.Config.greyOutShapesThatCantBePlaced = false;
        table.Lay(Chequered).Deal(Table.Single, Table.Square, Table.Pair);

        // With greying off the shape keeps its white tint and can be lifted, but the drop is still
        // refused and no move is counted.
        Driver.Carry(1, 0, 0);
        Assert.Same(table[1], table.Bank.CurrentDraggableShapeCtrl);
        Assert.Equal(Color.White, table[1].BlockCtrls[0].Img.Color);
        Driver.Release();

        Assert.Equal((false, 0), (table[1].isPlacedOnBoard, GameStates.ShapesPlaced));
    }

    /// <summary>
    /// A bank with nothing left in it must not be taken for one whose shapes do not fit. One case
    /// places a lone single, the other deals only an empty slot; 3 seconds outlast the delay of a
    /// loss, and by then three new shapes are there.
    /// </summary>
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_short_or_spent_bank_is_followed_by_a_new_one_and_is_no_game_over(bool isSpent)
    {
        table.Deal([isSpent ? null : Table.Single]);
        if (!isSpent) Driver.Place(0, 0, 0);
        Frames.Wait(3);

        Assert.Equal(("game", 3), (GetAppStateQry.Execute(), table.Bank.RemainingShapes.Count()));
    }

    [FreshFact]
    public void Placing_the_first_shape_before_the_others_arrive_is_no_game_over()
    {
        // The delay spreads the arrivals, so the drag can start while other shapes are still to
        // come. Placing the first leaves the bank empty for a moment, which must not read as a
        // lost game.
        Table.Config.shapeBankSpawnDelay = 0.4f;
        table.Bank.SetStartingShapes([Table.Shape(Table.Single), Table.Shape(Table.Pair), Table.Shape(Table.Pair)]);
        table.Bank.Generate();
        Frames.Until(() => table.Bank.RemainingShapes.Any());

        Driver.Drag(table[0].Node.Position, table[4, 4].Node.Position);
        Frames.Wait(3);

        Assert.Equal(("game", 1), (GetAppStateQry.Execute(), GameStates.ShapesPlaced));
    }

    [FreshFact]
    public void A_saved_bank_that_holds_one_shape_twice_comes_back_slot_for_slot_and_leaves_the_database_alone()
    {
        // Copied before the load, so that saved values written into the shared shape would show up
        // as a difference below.
        int[] stock = [.. Table.Shape(Table.Pair).Parts];
        ShapeDTO Saved(ShapeColor color, params int[] parts) => new() { shapeGuid = Table.Pair, shapeColor = color, shapeData = parts };
        // Both shapes have the same identifier but their own colours and parts, and the middle
        // slot is empty. Restoring by identifier alone, or closing the gap, would fail here.
        ShapeDTO?[] bank = [Saved(ShapeColor.Violet, 63, 3), null, Saved(ShapeColor.Red, 7, 2007)];

        table.Level.Generate(new GamePersistenceDataModel { gridData = [5, .. new int[63]], shapesBank = new() { shapes = bank } });
        table.Dealt();

        Assert.Equivalent(bank, GameStates.ShapesInBank, strict: true);
        Assert.Equal(stock, Table.Shape(Table.Pair).Parts);
        Assert.Equal((1, 1), (table[0].BlockCtrls[0].Node.Children.Count, table[2].BlockCtrls[1].Node.Children.Count));

        // Dropped at row 0, column 1, the shape writes its saved values 63 and 3 beside the 5 that
        // was loaded.
        Driver.Place(0, 0, 1);
        Assert.Equal([5, 63, 3], table.Grid.GetGridDataAsBuffer()[..3]);
    }

    [FreshFact]
    public void In_the_tutorial_only_the_target_moves_even_when_it_was_the_last_rounds_decoy()
    {
        GameStates.GameMode = GameModes.Tutorial;
        GameRoundDataModel Round(string target) => new()
        {
            startingGridData = Newtonsoft.Json.JsonConvert.DeserializeObject<GridDataModel>(
                "{ _startingShapes: [{ Guid: 'A', Parts: [1] }, { Guid: 'B', Parts: [1] }, { Guid: 'C', Parts: [1] }] }"),
            targetDataModel = new() { shapeData = new ShapeData { Guid = target } },
        };
        var (first, second) = (Round("A"), Round("B"));
        // Both rounds now use the same shapes. B is a decoy in round 0 and the target in round 1,
        // so a lock left on it would keep it from moving.
        second.startingGridData = first.startingGridData;
        TutorialState.CurrentTutorialDataModel = new TutorialDataModel { gameRounds = [first, second] };

        for (var round = 0; round < 2; round++)
        {
            TutorialState.CurrentRoundIdx.SetValue(round, false);
            table.Level.GenerateTutorial();
            // A lies in slot 0 and B in slot 1, so the one slot that may be dragged equals the
            // round number.
            Assert.Equal([round], table.Dealt().Bank.RemainingShapes.Where(shape => shape.CanDrag).Select(shape => shape.ShapeIdx));
        }
    }

    [FreshFact]
    public void A_bank_holds_one_multiplier_at_most_and_one_thrown_away_by_a_revive_is_not_counted()
    {
        // A constant curve of 1 makes a multiplier certain, so a count of one comes from the limit
        // and not from luck.
        var multipliers = GameServerState.GameServerConfig.MultiplierMechanicData.GetValue();
        (multipliers.enabled, multipliers.probability) = (true, Curve.Constant(1));
        int InBank() => table.Bank.RemainingShapes.SelectMany(shape => shape.Data).Count(BlockTypes.IsMultiplierCell);

        table.Deal(Table.Pair, Table.Pair, Table.Pair);
        Assert.Equal(1, InBank());

        // The revive throws the bank away and takes its multiplier off the count, so the new bank
        // may hold one and MultiplierCells is 1, not 2.
        GameEvents.Revived!();
        table.Dealt();
        Assert.Equal((1, 1, 1), (InBank(), GameStates.MultiplierCells, ReviveState.ReviveCount));

        // A plain new deal gives nothing back: with one multiplier already counted, this bank gets
        // none.
        table.Deal(Table.Pair, Table.Pair, Table.Pair);
        Assert.Equal(0, InBank());
    }

    [FreshFact]
    public void An_unlucky_bank_still_gets_a_gem_on_its_last_shape_of_a_type_that_is_still_needed()
    {
        GameStates.GameMode = GameModes.Journey;
        // Chance is off, so the gem must come from the rule for unlucky banks. Types 1 and 3
        // already have their 5 gems, so the last shape gets type 2, whose cell value is 21 as that
        // of type 1 is 20.
        Table.Config.gemSpawnPercentage = 0;
        GemTargetDataModel Target(int type, int collected) =>
            new() { gem = Resources.Load<GemDataModel>($"Gems/Gem-{type}")!, gemCount = 5, GemsCollected = collected };
        GemsState.SetMultiGemTargetDataModels([Target(1, collected: 5), Target(2, collected: 0), Target(3, collected: 5)]);

        table.Deal(Table.Pair, Table.Pair, Table.Pair);

        Assert.Equal([[], [], [21]], table.Bank.RemainingShapes.Select(shape => Array.FindAll(shape.Data, BlockTypes.IsGemCell)));
    }

    /// <summary>A journey may plan how many gems each bank gets, by one curve for each number, read along the game's length.</summary>
    [FreshTheory]
    [InlineData("1>0, 0, 0>1", 0, 1)]
    [InlineData("1>0, 0, 0>1", 1, 3)]
    [InlineData("0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1", 0, 28)]
    [InlineData("0", 0, 1)]
    public void A_bank_gets_as_many_gems_as_the_journeys_curves_draw_as_far_as_its_shapes_have_room(string curves, int along, int gems)
    {
        GameStates.GameMode = GameModes.Journey;
        var journey = new JourneyDataModel();
        // The first curve weighs a bank of one gem, the second two, and so on. With "1>0, 0, 0>1"
        // the start of the game gives one gem and its end three. A single number makes a flat
        // curve, and if nothing but 0 is drawn, one gem is still given.
        journey.SetJourneyGemSpawningDataModel(new()
        {
            enabled = true,
            probabilities = [.. curves.Split(", ").Select(ends => ends.Split('>').Select(float.Parse).ToArray())
                .Select(ends => new Curve(new CurveKey(0, ends[0]), new CurveKey(1, ends[^1])))],
        });
        JourneyState.SetJourneyDataModel(journey, notifyChange: false, isSetFromJson: false);
        GemsState.SetMultiGemTargetDataModels([new() { gem = Resources.Load<GemDataModel>("Gems/Gem-1")!, gemCount = 20 }]);
        InvisibleHandConfigState.InvisibleHandConfigData.maxBrc = 10;
        // Progress is the refresh count measured against maxBrc: 0 of 10 is the start, 10 of 10
        // the end.
        GameStates.BankRefreshCount = along * 10;

        // The generator chooses the bank, and with it how far along the game is.
        table.Bank.Generate();
        table.Dealt();

        var cells = table.Bank.RemainingShapes.SelectMany(shape => shape.Data).Where(value => value > 0).ToArray();
        // A plan larger than the number of filled cells is cut to that number, which leaves no
        // plain cell.
        Assert.Equal(Math.Min(gems, cells.Length), cells.Count(BlockTypes.IsGemCell));
        Assert.All(cells.Where(BlockTypes.IsGemCell), gem => Assert.Equal(20, gem));
    }

    [FreshFact]
    public void A_pause_queues_the_games_end_and_a_resume_takes_back_that_item_alone_but_a_lost_game_queues_nothing()
    {
        var chest = new QueueItem { action = QueueItem.GachaResultsAction };
        table.Deal(Table.Pair, Table.Pair, Table.Pair);
        Driver.Place(0, 0, 0);

        // Leaving queues the game's end, which covers a player who does not return; coming back
        // removes that entry again.
        Driver.Minimise();
        Assert.Equal(QueueItem.GameEndedAction, Assert.Single(QueueState.GetActionQueue())!.action);
        Driver.Restore();

        QueueState.AddToQueue(chest);
        // The loss has ended the game, so leaving must not queue a second end, and returning must
        // not take the chest with it.
        GameEvents.NoMoreRevives!();
        Driver.Minimise();
        Assert.Equal([chest], QueueState.GetActionQueue());
        Driver.Restore();
        Assert.Equal([chest], QueueState.GetActionQueue());
    }
}
