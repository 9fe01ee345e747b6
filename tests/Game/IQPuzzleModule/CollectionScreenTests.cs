/*
 * Checks the collection screen as the player sees it: which tiles show, where the grand prize row
 * rests and how a finished puzzle is revealed. Start loads the shipped puzzles and swaps in a
 * chosen number of grand prizes, and Open builds the screen and shows it. The order matters: a
 * puzzle completed before Open is simply drawn as finished, while one completed afterwards waits
 * for NewlyCompletedPuzzleClosed to start its reveal. Reveals take time and block input, so tests
 * let frames pass before checking the end state.
 */
using Ironfern.AppModule.Commands;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.Services;
using Ironfern.IQPuzzleModule.States;
using Ironfern.Scenes.Collection;
using Quadrine.Composition;
using Zandrel;
using Progress = Ironfern.IQPuzzleModule.States.IQPuzzleProgressionState;

namespace Quadrine.Tests.Game.IQPuzzleModule;

public class CollectionScreenTests
{
    /// <summary>The shipped collection, switched on, with the grand prizes that the test asks for: copies of the castle.</summary>
    static IQPuzzleConfigDataModel Start(int grandPrizes = 2)
    {
        Providers.Current = StandInProviders.Create();
        InitIQPuzzleConfigCmd.HandleOfflineMode();
        Progress.SetInitialAssetsDownloaded();
        var config = GetIQPuzzleConfigQry.Execute()!;
        var castle = config.PuzzleConfigDataModel!.GrandPrizePuzzles[0];
        // The prizes are numbered from 1, and the number is also their sort order, so prize1 comes
        // first in the row. Asking for 0 gives an empty list.
        config.PuzzleConfigDataModel.GrandPrizePuzzles = [.. Enumerable.Range(1, grandPrizes).Select(i => Copy(castle, $"prize{i}", i))];
        IQPuzzleConfigState.SetIQPuzzleData(config);
        // Progress is told after the new list is in place, as the prize ids are new to it and
        // Complete looks them up there.
        Progress.OnIQPuzzleConfigSet();
        return config;
    }

    static IQPuzzleDataModel Copy(IQPuzzleDataModel puzzle, string id, int order)
    {
        // Going through JSON gives a separate object with its own pieces, so changing the id and
        // order leaves the castle and the other copies alone.
        var copy = Newtonsoft.Json.JsonConvert.DeserializeObject<IQPuzzleDataModel>(Newtonsoft.Json.JsonConvert.SerializeObject(puzzle))!;
        (copy.id, copy.CollectionSortOrder) = (id, order);
        return copy;
    }

    static IQPuzzleCollectionScreenCtrl Open()
    {
        var screen = Fresh.Place(CollectionScreen.Build());
        ChangeAppStateCmd.Execute(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow);
        Frames.Wait(1);
        return screen.Find<IQPuzzleCollectionScreenCtrl>()!;
    }

    /// <summary>
    /// Sets the flag alone, without the payout or events of the real command. The id must have a
    /// progress entry, or this throws.
    /// </summary>
    static void Complete(string id) => Progress.GetPuzzleProgressionData(id)!.Complete = true;

    [FreshTheory]
    [InlineData(3, 1, "True True False", 1, 2)]
    [InlineData(3, 0, "True False False", 0, 1)]
    [InlineData(2, 2, "True True", -1, 2)]
    [InlineData(0, 0, "", -1, 0)]
    public void The_row_shows_the_finished_grand_prizes_and_the_first_unfinished_one_and_rests_on_the_last_shown(
        int prizes, int complete, string shown, int active, int slots)
    {
        // With 3 prizes and 1 complete, the first two tiles show, the active index is 1 and the
        // row rests on slot 1. With 2 of 2 complete both still show, but no prize is active, hence
        // -1.
        Start(prizes);
        for (var i = 1; i <= complete; i++) Complete($"prize{i}");

        var screen = Open();

        Assert.Equal(shown, string.Join(' ', screen.grandPrizeInstances.Select(tile => tile.Node.Active)));
        Assert.Equal(active, screen.activeGrandPrizeSlotIndex);
        // The last slot is one less than the number shown; with no prizes at all it stays at 0
        // instead of falling to -1.
        Assert.Equal(Math.Max(slots - 1, 0), screen.grandPrizeSnappingScrollCtrl.currentSlotIndex);

        // With every grand prize complete the row still rests on the last one, not off its left end.
        Assert.Equal(slots < 2 ? 0 : 1, screen.grandPrizeSnappingScrollCtrl.scrollRect.HorizontalPosition, 0.01f);
        // The ordinary puzzles keep their twelve tiles however many grand prizes there are.
        Assert.Equal(12, screen.puzzleInstances.Count);
    }

    [FreshFact]
    public void One_grand_prize_sits_centred_with_the_next_peeking_in()
    {
        // One node serves as both container and layout group. The scroll controller is left null
        // because the method under test does its sums without it.
        var row = new Row();
        var ctrl = new IQPuzzleCollectionScreenCtrl
        {
            grandPrizeCollectionContainer = row,
            grandPrizeTemplate = () => new Node(),
            grandPrizeSnappingScrollCtrl = null!,
            grandPrizeLayoutGroup = row,
            grandPrizeLayoutView = new Node().Sized(1000, 100),
            grandPrizeTemplateWidth = 600,
            puzzleCollectionContainer = new Node(),
            puzzleTemplate = () => new Node(),
        };

        ctrl.ConfigureGrandPrizePaddingAndSpacing();

        // The padding is (1000 - 600) / 2 = 200 on either side, which centres one tile. The next
        // begins at 200 + 600 + 180 = 980, so 20 units of it show at the right edge.
        Assert.Equal((180f, 200f, 200f), (row.Spacing, row.Padding.Left, row.Padding.Right));
    }

    [FreshFact]
    public void A_finished_grand_prize_hands_over_to_the_next_and_frees_input_when_its_reveal_ends()
    {
        Start(3);
        var screen = Open();
        Complete("prize1");

        IQPuzzleEvents.NewlyCompletedPuzzleClosed?.Invoke("prize1");
        // The next prize becomes active as soon as the event is raised, while the reveal is still
        // running and input is blocked.
        Assert.Equal(1, screen.activeGrandPrizeSlotIndex);
        Assert.True(screen.grandPrizeInstances[1].Node.Active);
        Assert.True(Ironfern.UiModule.States.InputBlockerState.HardwareInputBlocked);

        Frames.Wait(4);

        Assert.False(Ironfern.UiModule.States.InputBlockerState.HardwareInputBlocked);
        Assert.Equal(1, screen.grandPrizeSnappingScrollCtrl.currentSlotIndex);
    }

    [FreshFact]
    public void The_last_grand_prize_finished_frees_input_without_scrolling_and_its_landings_go_nowhere()
    {
        Start(1);
        var screen = Open();
        Complete("prize1");

        IQPuzzleEvents.NewlyCompletedPuzzleClosed?.Invoke("prize1");
        Frames.Wait(4);
        // No prize is active any more, so a piece that lands now has no tile to go to, and the
        // event must pass without throwing.
        IQPuzzleEvents.GrandPrizePieceIndicatorLanded?.Invoke();

        Assert.Equal(-1, screen.activeGrandPrizeSlotIndex);
        Assert.False(Ironfern.UiModule.States.InputBlockerState.HardwareInputBlocked);
    }

    [FreshFact]
    public void A_finished_puzzle_keeps_its_tile_until_the_reveal_which_swaps_in_the_finished_picture()
    {
        Start();
        var screen = Open();
        var strawberry = screen.GetPuzzleInstance("strawberry")!;

        SetPuzzleCompletedCmd.Execute("strawberry");
        // Completing the puzzle does not touch the tile yet; closing the finished puzzle is what
        // starts the swap.
        Assert.False(strawberry.puzzleCompletePreview!.ActiveInHierarchy);

        IQPuzzleEvents.NewlyCompletedPuzzleClosed?.Invoke("strawberry");
        Frames.Wait(2);

        Assert.True(strawberry.puzzleCompletePreview.Active);
        Assert.False(strawberry.puzzleProgressPreview!.Active);
    }

    [FreshFact]
    public void A_puzzle_finished_before_the_lobby_shows_its_finished_picture_at_full_strength()
    {
        Start();
        Complete("strawberry");

        var complete = Open().GetPuzzleInstance("strawberry")!.puzzleCompletePreview!;

        // No reveal runs for this puzzle, so nothing would fade the picture in later; it has to be
        // fully opaque from the start.
        Assert.Equal(1, complete.Alpha);
    }

    [FreshFact]
    public void Closing_the_collection_clears_the_news_of_unlocked_puzzles_only()
    {
        Start();
        // Each entry starts with news and unseen, so whatever differs after closing was changed by
        // the closing.
        foreach (var entry in Progress.IQPuzzleProgressionDataModel.puzzleProgressions) (entry.NewPieces, entry.SeenBefore) = (true, false);
        Open();

        ChangeAppStateCmd.Execute(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIHide);
        Frames.Wait(1);

        var saved = IQPuzzleProgressionService.LoadProgression()!.puzzleProgressions.ToDictionary(entry => entry.PuzzleID);
        Assert.Equal((false, true), (saved["strawberry"].NewPieces, saved["strawberry"].SeenBefore));
        // The peacock is still locked, so its news is kept for when the player can open it.
        Assert.Equal((true, false), (saved["peacock"].NewPieces, saved["peacock"].SeenBefore));
    }

    [FreshFact]
    public void A_collection_that_was_off_when_the_lobby_started_stays_empty()
    {
        var config = Start();
        config.enabled = false;
        IQPuzzleConfigState.SetIQPuzzleData(config);
        var screen = Open();

        // Switching the feature on afterwards does not fill a screen that was opened without it,
        // so both lists stay empty even after time has passed.
        config.enabled = true;
        IQPuzzleConfigState.SetIQPuzzleData(config);
        Frames.Wait(1);

        Assert.Empty(screen.puzzleInstances);
        Assert.Empty(screen.grandPrizeInstances);
    }

    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_adds_the_collection_scene_only_while_the_feature_is_on(bool enabled)
    {
        var config = Start();
        config.enabled = enabled;
        IQPuzzleConfigState.SetIQPuzzleData(config);
        // The scene is registered under its name in both cases, so that when it is not loaded the
        // reason is the switch and not a missing scene.
        Stage.Register(CollectionScreen.SceneName, CollectionScreen.Build);

        Fresh.Place(Ironfern.Scenes.Lobby.CollectionEntry.Gate());
        Frames.Wait(1);

        Assert.Equal(enabled, Stage.IsLoaded(CollectionScreen.SceneName));
    }
}
