/*
 * Checks when the collection's first-time steps are asked for, by raising the lobby, chest and
 * puzzle events that trigger them. The constructor puts the shared static progress into a known
 * state, after which a test places its nodes and raises events. One test lets the real overlay
 * show the step and taps through it; the others call Listen and inspect the collected requests
 * instead. Listen hears only what is raised after it, so it has to come before the events under
 * test. Flags are checked either in memory through Progress or in the stored record through Saved.
 */
using Ironfern.AppModule.Commands;
using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.FtueModule.Constants;
using Ironfern.FtueModule.Controllers;
using Ironfern.FtueModule.Events;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.Services;
using Ironfern.LobbyModule.States;
using Ironfern.Scenes;
using Ironfern.Scenes.Collection;
using Ironfern.UiModule.States;
using Quadrine.Composition;
using Quadrine.Look;
using Zandrel;
using static Ironfern.FtueModule.Controllers.FtueData;
using Progress = Ironfern.IQPuzzleModule.States.IQPuzzleProgressionState;

namespace Quadrine.Tests.Game.IQPuzzleModule;

/// <summary>The collection's first-time steps: each comes at its moment, points at its button and is never shown again.</summary>
public class CollectionFtueTests
{
    readonly List<FtueData> requests = [];

    /// <summary>The shipped collection, for a player who has just opened the first chest.</summary>
    public CollectionFtueTests()
    {
        Providers.Current = StandInProviders.Create();
        InitIQPuzzleConfigCmd.HandleOfflineMode();
        Progress.SetInitialAssetsDownloaded();
        (Progress.Ftue.featureRevealed, Progress.Ftue.firstChestOpened) = (true, true);
    }

    /// <summary>
    /// Reads the stored record, not Progress.Ftue, so a flag that was set in memory but not written
    /// fails the check. With no stored record at all the call throws.
    /// </summary>
    static bool Saved(Func<IQPuzzleFtueProgressionDataModel, bool> flag) => flag(IQPuzzleProgressionService.LoadProgression()!.ftueProgression);

    void Listen() => FtueEvents.ShowFtue += request => requests.Add(request!);

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_collection_button_is_highlighted_after_the_lobby_s_reveals_and_lets_go_once_pressed(bool revealing)
    {
        var play = Kit.Button("Play", Palette.Green, ButtonSize.Small).At(0, 200);
        var collection = Kit.Button("Collection", Palette.Violet, ButtonSize.Small).At(200, -600);
        var opened = 0;
        collection.onClick.Add(() => opened++);
        // With the reveals still running the step has to hold back, so the state after the first
        // four frames is None; without them it is already Show.
        LobbyState.SetLobbyAnimationActive(revealing);
        Fresh.Place(new Node("Lobby") { play, collection, new IQPuzzleFtueMainMenuCtrl { collectionButton = collection } }.Stretched());
        Fresh.Place(FtueOverlay.Build());
        Frames.Step(4);
        Assert.Equal(revealing ? FtueConstants.FtueUIStateNone : FtueConstants.FtueUIStateShow, GetAppStateQry.Execute(FtueConstants.FtueUIContext));

        if (revealing)
        {
            // The flag goes down before the event is raised, so whoever hears the event finds the
            // lobby at rest.
            LobbyState.SetLobbyAnimationActive(false);
            JourneyEvents.LobbyAnimationFinished?.Invoke();
            Frames.Step(4);
        }

        var ftue = Stage.Find<FtueCtrl>()!;
        // The overlay highlights a copy of the button, which must lie exactly where the real one
        // does. The X scale of -1 means that the hand is mirrored to point from the other side.
        Assert.Equal((collection.Position, -1f), (ftue.copiedButton!.Position, ftue.ftueHand.visualTransform.Scale.X));
        Assert.False(Sight.CanTap("Play"));
        Assert.True(InputBlockerState.HardwareInputBlocked);

        Driver.Tap("Collection");
        Frames.Step(2);

        // The tap lands while the copy is shown, yet it must run the real button's own handler,
        // and only once.
        Assert.Equal(1, opened);
        Assert.True(Saved(record => record.collectionOpenedFirstTime));
        Assert.Equal(FtueConstants.FtueUIStateNone, GetAppStateQry.Execute(FtueConstants.FtueUIContext));
        Assert.True(Sight.CanTap("Play"));
    }

    [FreshFact]
    public void A_chest_closing_in_the_lobby_brings_the_step_once_and_not_before_the_first_chest_was_opened_or_while_the_button_is_hidden()
    {
        Progress.Ftue.firstChestOpened = false;
        var collection = Kit.Button("Collection", Palette.Violet, ButtonSize.Small);
        var bar = new Node("Bar") { collection };
        Fresh.Place(new Node("Lobby") { bar, new IQPuzzleFtueMainMenuCtrl { collectionButton = collection } });
        Listen();

        // Both triggers are raised while the first chest is still unopened, and neither may bring
        // the step.
        FtueEvents.FtueSceneLoaded?.Invoke();
        IQPuzzleEvents.GachaResultsClosed?.Invoke();
        Progress.Ftue.firstChestOpened = true;
        // The parent is hidden and not the button itself, so a check of the button's own flag
        // alone would wrongly let the step through.
        bar.Hide();
        IQPuzzleEvents.GachaResultsClosed?.Invoke();
        Assert.Empty(requests);

        bar.Show();
        // Three triggers follow now that all conditions hold, and they may produce one request
        // between them.
        IQPuzzleEvents.GachaResultsClosed?.Invoke();
        IQPuzzleEvents.GachaResultsClosed?.Invoke();
        FtueEvents.FtueSceneLoaded?.Invoke();

        var request = Assert.Single(requests);
        Assert.Equal((collection, true, HandAnchor.TopLeft), (request.sourceObject, request.useHand, request.handAnchor));
        // The button was not pressed, so its flag is still false; the repeat triggers were
        // therefore held back by something other than that flag.
        Assert.False(Progress.Ftue.collectionOpenedFirstTime);
    }

    [FreshTheory]
    [InlineData("strawberry")]
    [InlineData("nowhere")]
    public void The_first_puzzle_s_tile_is_highlighted_when_the_collection_shows_and_a_puzzle_without_a_tile_is_not_asked_again(string puzzle)
    {
        GetFtueConfigQry.Execute()!.ftuePuzzleId = puzzle;
        var screen = Fresh.Place(CollectionScreen.Build()).Find<IQPuzzleCollectionScreenCtrl>()!;
        Frames.Step();
        Listen();

        // The second visit shows that the step is not repeated, although the highlighted tile has
        // not been pressed in between.
        for (var visit = 0; visit < 2; visit++)
        {
            ChangeAppStateCmd.Execute(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow);
            Frames.Wait(1);
            ChangeAppStateCmd.Execute(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIHide);
            Frames.Wait(1);
        }

        if (puzzle == "nowhere")
        {
            // A puzzle id without a tile gives no request, and the step must not be recorded as
            // done either.
            Assert.Empty(requests);
            Assert.False(Progress.Ftue.puzzleOpenedFirstTime);
            return;
        }

        var request = Assert.Single(requests);
        Assert.Equal((screen.GetPuzzleInstance("strawberry")!.Node, HandAnchor.TopRight), (request.sourceObject, request.handAnchor));
        // No overlay is placed here, so the test runs the request's click action itself; the flag
        // must be in the stored record afterwards.
        request.onClick!();
        Assert.True(Saved(record => record.puzzleOpenedFirstTime));
    }

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_way_out_is_shown_once_after_the_first_puzzle_closes_unless_a_puzzle_was_opened_before_the_collection_came(bool openedBefore)
    {
        // Set before the screen is built, because building it is what writes off the way out for a
        // player who had already opened a puzzle. The saved flag is checked below before any event
        // is raised.
        Progress.Ftue.puzzleOpenedFirstTime = openedBefore;
        var screen = Fresh.Place(CollectionScreen.Build());
        var exit = screen.Find<IQPuzzleExitCollectionFtueCtrl>()!.exitCollectionButton;
        Listen();
        Assert.Equal(openedBefore, Saved(record => record.collectionExitedFirstTime));

        // Only a puzzle that the first-time flow opened leads to the way out.
        IQPuzzleEvents.PuzzleClosed?.Invoke("strawberry");
        Assert.Empty(requests);

        Progress.Ftue.puzzleOpenedFirstTime = true;
        IQPuzzleEvents.PuzzleClosed?.Invoke("strawberry");
        IQPuzzleEvents.PuzzleClosed?.Invoke("strawberry");

        if (openedBefore)
        {
            Assert.Empty(requests);
            return;
        }

        var request = Assert.Single(requests);
        // This request carries no click action, unlike the one for the tile. Its flag is already
        // saved once the step has been asked for, without any press.
        Assert.Equal((exit, null, HandAnchor.BottomRight), (request.sourceObject, request.onClick, request.handAnchor));
        Assert.True(Saved(record => record.collectionExitedFirstTime));
    }

    [FreshFact]
    public void No_step_shows_while_the_first_time_flows_are_off()
    {
        GetFtueConfigQry.Execute()!.enabled = false;
        Progress.Ftue.puzzleOpenedFirstTime = false;
        var collection = Kit.Button("Collection", Palette.Violet, ButtonSize.Small);
        Fresh.Place(new Node("Lobby") { collection, new IQPuzzleFtueMainMenuCtrl { collectionButton = collection } });
        Fresh.Place(CollectionScreen.Build());
        Listen();

        // These events meet the conditions that bring the steps in the tests above, including the
        // opened first chest from the constructor, so the switched-off config is what has to hold
        // them back.
        FtueEvents.FtueSceneLoaded?.Invoke();
        ChangeAppStateCmd.Execute(IQPuzzleConstants.PuzzleCollectionUIContent, IQPuzzleConstants.PuzzleCollectionUIShow);
        Frames.Wait(1);
        Progress.Ftue.puzzleOpenedFirstTime = true;
        IQPuzzleEvents.PuzzleClosed?.Invoke("strawberry");

        Assert.Empty(requests);
    }
}
