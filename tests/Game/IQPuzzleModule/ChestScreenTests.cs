/*
 * Checks the chest screen: how its cards are laid out, how the journey and classic progress bars
 * start and fill, how adverts reveal extra pieces and how the screen closes. Start loads the
 * offline config for a mode and returns the model, which tests may edit before they build a
 * screen. The bars and the screen read static progression state, so it is set before they are
 * placed. Frames are then stepped or waited for, so that start-up, animations and saving can run.
 */
using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.SagaModule.States;
using Ironfern.Scenes.Chests;
using Ironfern.UiModule.Controllers;
using Quadrine.Composition;
using Zandrel;
using Progress = Ironfern.IQPuzzleModule.States.IQPuzzleProgressionState;

namespace Quadrine.Tests.Game.IQPuzzleModule;

public class ChestScreenTests
{
    /// <summary>
    /// The returned model is the one that the controllers query, so an edit to it, such as a new
    /// schedule, takes effect without being set again.
    /// </summary>
    static IQPuzzleConfigDataModel Start(GameModes mode)
    {
        Providers.Current = StandInProviders.Create();
        InitIQPuzzleConfigCmd.HandleOfflineMode();
        Progress.SetInitialAssetsDownloaded();
        GameStates.GameMode = mode;
        return GetIQPuzzleConfigQry.Execute()!;
    }

    /// <summary>
    /// Four cards at three a row would leave one alone, so two a row are used; seven go to 4 + 3. A
    /// single card keeps three a row. The width also grows with the number: 26 cards would end with
    /// two at three a row, yet get six.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(7, 4)]
    [InlineData(10, 4)]
    [InlineData(13, 5)]
    [InlineData(26, 6)]
    public void Rows_grow_until_no_card_is_left_alone_in_the_last_one(int cards, int perRow) =>
        Assert.Equal(perRow, GachaPuzzleRewardAnimationCtrl.GetIdealMaxPerRow(cards, maxCardsPerRow: 3));

    [Fact]
    public void Cards_are_centred_row_by_row_and_lean_outwards_and_overlap_rather_than_leave_a_narrow_area()
    {
        var (card, area, spacing) = (new Vector2(280, 350), new Vector2(1000, 800), new Vector2(100, 60));

        Assert.Equal((Vector2.Zero, 0f), Place(0, 1, area));

        // Five cards: a row of three over a row of two, each row about the middle.
        var five = Enumerable.Range(0, 5).Select(index => Place(index, 5, area)).ToArray();
        // Three cards need 3 * 280 + 2 * 100 = 1040, more than 1000, so their step shrinks from
        // 380 to (1000 - 280) / 2 = 360. The row of two fits and keeps 380, hence 190 to either
        // side.
        Assert.Equal([-360, 0, 360, -190, 190], five.Select(it => it.Position.X));
        // Rows are 350 + 60 = 410 apart and centred together, with the first row on top.
        Assert.Equal([205, 205, 205, -205, -205], five.Select(it => it.Position.Y));
        Assert.True(five[0].Tilt < 0 && five[1].Tilt == 0 && five[2].Tilt > 0);

        // In a width of 600 the step falls to (600 - 280) / 2 = 160, less than a card's width, so
        // the cards overlap.
        var narrow = Place(1, 3, new Vector2(600, 800)).Position.X - Place(0, 3, new Vector2(600, 800)).Position.X;
        Assert.True(narrow < card.X);

        (Vector2 Position, float Tilt) Place(int index, int count, Vector2 within) => GachaPuzzleRewardAnimationCtrl.GetCardPlacement(
            index, count, GachaPuzzleRewardAnimationCtrl.GetIdealMaxPerRow(count, 3), card, within, spacing, maxRotation: 6);
    }

    /// <summary>
    /// Chests stand at levels 5 and 10. Level 7 is 2 past the chest at 5. Level 11 counts from the
    /// chest at 10 and starts at 1, although the last recorded chest is 5, which would give 6 of 5.
    /// </summary>
    [FreshTheory]
    [InlineData(7, 5, 5, 2)]
    [InlineData(9, 5, 5, 4)]
    [InlineData(11, 5, 5, 1)]
    [InlineData(3, 0, 5, 3)]
    public void The_journey_bar_measures_levels_since_the_last_chest_and_never_starts_below_empty(int level, int previous, int target, int start)
    {
        var config = Start(GameModes.Journey);
        var schedule = new GachaRewardScheduleDataModel
        {
            maxScheduleIndex = 10,
            rewardSchedule = [new() { gachaRarity = "bronze", scheduleIndex = 5 }, new() { gachaRarity = "silver", scheduleIndex = 10 }],
        };
        // The same schedule serves as the starting and the repeating one, so that levels past its
        // end at 10 still have a chest ahead.
        config.GachaConfigDataModel!.journeyGachaConfig!.startingGachaRewardSchedule = schedule;
        config.GachaConfigDataModel.journeyGachaConfig.repeatingGachaRewardSchedule = schedule;
        SagaState.SetLevelIdx(level);
        Progress.Gacha.lastRewardedGachaJourneyLevel = previous;

        var bar = new ProgressBarCtrl();
        Fresh.Place(new Node("Bar") { bar, new IQPuzzleGachaJourneyGameSuccessCtrl { progressBar = bar } });
        Frames.Step(1);

        Assert.Equal((target, start), (bar.TargetAmount, bar.CurrentAmount));
    }

    /// <summary>
    /// 400 is the score before the game. Reaching 700 fills the bar to 700, while 1300 with a chest
    /// earned stops at the full 1000.
    /// </summary>
    [FreshTheory]
    [InlineData(700, false, 700)]
    [InlineData(1300, true, 1000)]
    public void The_classic_bar_starts_where_the_game_found_it_and_fills_by_what_the_game_added(int after, bool chestEarned, int filledTo)
    {
        Start(GameModes.Classic);
        Progress.Gacha.cumulativeScoreSinceLastClassicGachaReceived = 400;
        var bar = new ProgressBarCtrl();
        var ctrl = new ClassicGachaProgressBarCtrl { progressBar = [bar] };
        Fresh.Place(new Node("Bar") { bar, ctrl });
        Frames.Step(1);
        Assert.Equal((1000, 400), (bar.TargetAmount, bar.CurrentAmount));

        // The score changes after the bar has started, so the bar has to keep 400 as its beginning
        // until the update is triggered.
        Progress.Gacha.cumulativeScoreSinceLastClassicGachaReceived = after;
        if (chestEarned) CreatePendingClassicGachaCmd.Execute("bronze");
        ctrl.TriggerProgressBarUpdate();
        Frames.Wait(1);

        Assert.Equal(filledTo, bar.CurrentAmount);
    }

    [FreshFact]
    public void Each_advert_reveals_its_share_of_the_extras_and_a_failed_one_reveals_none()
    {
        var config = Start(GameModes.Classic);
        // Two pieces per advert against three extras make the second advert reveal just the one
        // that is left.
        config.GachaConfigDataModel!.gachaDataModels.Single(chest => chest.rarity == "platinum").rewardedVideoConfig!.piecesToRewardPerVideoWatched = 2;
        CreatePendingClassicGachaCmd.Execute("platinum");
        var chest = Progress.PendingGachaResults!;
        chest.gachaRarity = "platinum";
        // The extras are replaced by three known pieces before the screen is built, so the counts
        // below do not depend on what was drawn.
        chest.rewardedVideoPieces = [new() { piece = "duck-01" }, new() { piece = "duck-02" }, new() { piece = "duck-03" }];
        var screen = Fresh.Place(ChestScreen.Build()).Find<IQPuzzleGachaResultsCtrl>()!;
        TriggerGachaResultsDisplayCmd.Execute();
        Frames.Wait(1.5f);
        int Shown() => screen.AdvertCards.Count(card => card.Node.Active);

        screen.OnRewardedVideoWatched(false);
        // An advert that failed changes neither the visible cards nor the extras that the chest
        // counts as earned.
        Assert.Equal((0, 0), (Shown(), chest.EarnedExtras().Count()));

        screen.OnRewardedVideoWatched(true);
        Assert.Equal((2, 2), (Shown(), chest.EarnedExtras().Count()));
        screen.OnRewardedVideoWatched(true);
        Assert.Equal((3, 3), (Shown(), chest.EarnedExtras().Count()));
        // With nothing left to reveal, the advert button has no use and is no longer offered.
        Assert.False(screen.CheckAdButtonViable());
        Frames.Step(1);
        // The file is read back after one frame, to show that the extras are saved before the
        // chest is opened.
        Assert.Equal(3, SavedChest().EarnedExtras().Count());
    }

    [FreshFact]
    public void Outside_a_game_the_chest_hides_first_and_then_runs_what_the_player_was_about_to_do()
    {
        Start(GameModes.None);
        CreatePendingClassicGachaCmd.Execute("bronze");
        var screen = Fresh.Place(ChestScreen.Build()).Find<IQPuzzleGachaResultsCtrl>()!;
        var started = 0;
        IQPuzzleGachaState.GachaResultsFinishedAction = () => started++;
        TriggerGachaResultsDisplayCmd.Execute();
        Frames.Wait(1.5f);

        screen.OnOpenChestPressed();
        screen.CloseGachaResults();
        // Right after closing, the chest is still hiding and the action has not run; running it
        // now would start the next thing over a visible chest.
        Assert.Equal((0, "hide"), (started, GetAppStateQry.Execute("gacha")));

        Frames.Wait(1);
        Assert.Equal((1, "none"), (started, GetAppStateQry.Execute("gacha")));
        // The action is cleared once it has run, so that closing a later chest does not repeat it.
        Assert.Null(IQPuzzleGachaState.GachaResultsFinishedAction);
        Assert.Equal(1, Progress.TotalGachaReceived);
    }

    /// <summary>Each earned extra is written at once, so that a kill before the opening keeps it.</summary>
    static IQPuzzleGachaResultsDataModel SavedChest() => Newtonsoft.Json.JsonConvert.DeserializeObject<IQPuzzleProgressionDataModel>(
        File.ReadAllText(Path.Combine(App.DataFolder, "iq-puzzle", "iq-puzzle-progression.json")))!.gachaProgression.pendingGachaResults!;
}
