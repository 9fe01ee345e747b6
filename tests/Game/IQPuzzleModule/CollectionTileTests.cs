using Ironfern.AppModule.Commands;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.PuzzleGameModule.States;
using Ironfern.Scenes.Collection;
using Ironfern.UiModule.Controllers;
using Ironfern.VisualDataModule.Controllers;
using Ironfern.VisualDataModule.States;
using Mossgrove.Controllers;
using Quadrine.Composition;
using Zandrel;
using Progress = Ironfern.IQPuzzleModule.States.IQPuzzleProgressionState;

namespace Quadrine.Tests.Game.IQPuzzleModule;

/// <summary>The tiles, the cycling between puzzles and the dots, over the shipped collection.</summary>
public class CollectionTileTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one. The providers
    /// go in before the configuration is initialised, and the initial assets are marked as
    /// downloaded before a test touches a tile.
    /// </summary>
    public CollectionTileTests()
    {
        Providers.Current = StandInProviders.Create();
        InitIQPuzzleConfigCmd.HandleOfflineMode();
        Progress.SetInitialAssetsDownloaded();
    }

    /// <summary>
    /// Places the parent first, instantiates the tile under it and then configures it, so the tile
    /// is already in the scene when it learns its puzzle. Tests reach that parent through
    /// tile.Node.Parent to hide, show or destroy the tile.
    /// </summary>
    static T Tile<T>(Template template, string puzzleId) where T : PuzzleCollectionInstanceCtrl
    {
        var tile = template.Instantiate<T>(Fresh.Place(new Node("Parent")));
        tile.Configure(GetPuzzleQry.Execute(puzzleId));
        return tile;
    }

    /// <summary>
    /// The sailboat unlocks at 4. With 3 the tile reads "3/4" and a tap opens nothing, so the game
    /// state has no config. After the value rises to 4 and the parent is shown again, the same tap
    /// opens the sailboat.
    /// </summary>
    [FreshFact]
    public void A_locked_tile_counts_the_chests_and_ignores_taps_until_it_is_shown_again_after_its_unlock()
    {
        Progress.SetPuzzleUnlockValue(3);
        // The parent starts inactive so that the tile is configured before it is first shown.
        var parent = Fresh.Place(new Node("Hidden").Inactive());
        var tile = ((Template)CollectionTiles.Puzzle).Instantiate<PuzzleCollectionInstanceCtrl>(parent);
        tile.Configure(GetPuzzleQry.Execute("sailboat"));
        parent.Show();

        Assert.Equal("3/4", tile.unlockProgressText!.Text);
        tile.OnButtonClicked();
        Assert.Null(PuzzleGameState.GetConfig());

        // The value is raised while the tile is hidden, so it is the showing that has to bring the
        // tile up to date.
        parent.Hide();
        Progress.SetPuzzleUnlockValue(4);
        parent.Show();

        Assert.False(tile.IsLocked);
        Assert.False(tile.lockedContainer!.Active);
        tile.OnButtonClicked();
        Assert.Equal("sailboat", PuzzleGameState.GetConfig()?.Id);
    }

    [FreshFact]
    public void A_finished_tile_keeps_its_picture_at_the_size_it_shows_it_and_lets_it_go_with_itself()
    {
        // A value of 1000 is far above what the duck asks for, which keeps the lock out of this
        // test.
        Progress.SetPuzzleUnlockValue(1000);
        // The duck's pieces are unlocked one by one before the puzzle is marked completed, so the
        // stored progress agrees with the finished state.
        foreach (var piece in GetPuzzleQry.Execute("duck")!.Pieces) Progress.UnlockPuzzlePiece("duck", piece.Id);
        Progress.SetPuzzleCompleted("duck");
        Backend.Connect();
        Fresh.Place(new DuckFetcher());
        var tile = Tile<PuzzleCollectionInstanceCtrl>(CollectionTiles.Puzzle, "duck");
        Frames.Until(() => tile.puzzleCompletePreview!.Sprite is not null);
        // Drawing a frame is what could force a decode, so one is drawn before the bundle's own
        // image is checked below. The capture itself is not needed and is destroyed at once.
        Renderer.Capture().Destroy();

        PuzzleVisualDataRuntimeAssets? bundle = null;
        // The callback has to have run by the time the bundle is read below, because no frame is
        // stepped in between. That holds as the tile is already showing a picture from this
        // bundle.
        VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>(this, "puzzle-duck", assets => bundle = (PuzzleVisualDataRuntimeAssets?)assets);
        var shown = tile.puzzleCompletePreview!.Sprite!.Texture;
        // The tile shows a texture of 264 by 264, while the bundle's image is wider and still
        // waiting to decode. The small picture was therefore made without leaving the full one
        // decoded in memory.
        Assert.Equal((264, 264), (shown.Width, shown.Height));
        Assert.True(bundle!.RevealImage!.Texture is { IsWaitingToDecode: true, Width: > 264 });

        // Destroying the parent takes the tile with it, and the tile's texture must go too, or
        // each closed collection would leave one behind.
        tile.Node.Parent!.DestroyNow();
        Assert.True(shown.IsDestroyed);
    }

    /// <summary>
    /// The two cases fail at different depths. With OtherBytesForItsVersion the manifest is genuine
    /// but the payload is random, so the checksum stops it. With NoPicture the manifest is
    /// rewritten to match the payload, so the checksum passes and the picture inside is what fails.
    /// </summary>
    public enum Refusal { OtherBytesForItsVersion, NoPicture }

    /// <summary>
    /// A bundle that arrives and is refused will not come while the game runs: its tile shows that it has no picture, and neither spins for
    /// ever nor takes the game down when it is drawn, and a later pass does not fetch it again.
    /// </summary>
    [FreshTheory]
    [InlineData(Refusal.OtherBytesForItsVersion)]
    [InlineData(Refusal.NoPicture)]
    public void A_tile_whose_bundle_is_refused_on_arrival_shows_it_has_no_picture(Refusal refusal)
    {
        Fresh.ExpectError("Failed to load asset bundle data");
        var rubbish = new byte[100];
        // The fixed seed gives the same 100 bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(rubbish);
        // A well-formed archive whose sprite entry claims 64 by 64 but holds the random bytes, so
        // it opens as a bundle and breaks at its picture.
        var hostile = new BundleArchive("puzzle-duck", [new BundleEntry("puzzle-image", AssetKind.Sprite, Sprite: new SpriteInfo(64, 64, 1)) { Bytes = rubbish }]).ToBytes();
        // Requests for anything but the duck's bundle pass through untouched. The payload is
        // replaced in both cases, the manifest in the NoPicture case alone.
        Backend.Server.Spoil = async (request, answer, cancellation) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            if (!path.Contains("/puzzle-duck")) return answer;
            if (!path.EndsWith(".manifest")) return new HttpResponseMessage(answer.StatusCode) { Content = new ByteArrayContent(refusal == Refusal.NoPicture ? hostile : rubbish) };
            if (refusal == Refusal.OtherBytesForItsVersion) return answer;

            // The second line of the manifest carries the checksum. It is replaced by that of the
            // forged archive and the other lines are kept, so the download is accepted as the
            // version the manifest promises.
            var lines = (await answer.Content.ReadAsStringAsync(cancellation)).Split('\n');
            lines[1] = $"CRC: {BundleArchive.Checksum(hostile)}";
            return new HttpResponseMessage(answer.StatusCode) { Content = new StringContent(string.Join('\n', lines)) };
        };
        Progress.SetPuzzleUnlockValue(1000);
        Backend.Connect();
        Fresh.Place(new DuckFetcher());
        var tile = Tile<PuzzleCollectionInstanceCtrl>(CollectionTiles.Puzzle, "duck");

        Frames.Until(() => !tile.loadingContainer!.Active, what: "the tile to stop loading");
        // Draws the tile in its refused state, since a broken picture could otherwise fail later,
        // at rendering, where no assertion looks.
        Renderer.Capture().Destroy();
        // Hiding and showing makes the tile look for its bundle again. The assertions below then
        // hold for a reopened tile as well as for one that stayed in view.
        tile.Node.Parent!.Hide();
        tile.Node.Parent.Show();

        Assert.False(tile.loadingContainer!.Active);
        Assert.True(tile.puzzleVisualContainer!.Active);
        // Having no picture means the visual container is up while the mask images are disabled,
        // rather than enabled with nothing to draw.
        Assert.All(tile.puzzleMaskImages, mask => Assert.False(mask.Enabled));
        Assert.Contains(Fresh.Logged, entry => entry.Message.Contains(refusal == Refusal.NoPicture ? "picture puzzle-image" : "CRC mismatch"));
        // The refused bytes must not stay in the cache on disk, where a later run could load them.
        Assert.DoesNotContain(Directory.GetFiles(App.DataFolder, "__data", SearchOption.AllDirectories), file => file.Contains("puzzle-duck"));

        // A second pass runs to its end, yet the list of downloads still holds one entry, so the
        // refusal was remembered.
        var later = Fresh.Place(new DuckFetcher());
        Frames.Until(() => later.Finished);
        Assert.Equal(["puzzle-duck"], Backend.BundleDownloads());
    }

    /// <summary>
    /// A download that fails because the game has gone offline is no refusal: the tile goes on waiting, and the next pass once the
    /// game is online again brings its picture in.
    /// </summary>
    [FreshFact]
    public void A_tile_whose_bundle_fails_while_offline_waits_and_shows_its_picture_once_online()
    {
        Fresh.ExpectError("Failed to load asset bundle data");
        // Makes the failure happen once. The first request for the duck's payload sets the flag,
        // takes the network away and gets a 503, and requests after that are answered normally.
        var cutOff = false;
        Backend.Server.Spoil = (request, answer, cancellation) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            // The manifest is let through so that the failure falls on the payload, after the
            // download has begun.
            if (!path.Contains("/puzzle-duck") || path.EndsWith(".manifest") || cutOff) return Task.FromResult(answer);

            (cutOff, Http.Reachability) = (true, Reachability.None);
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable));
        };
        Progress.SetPuzzleUnlockValue(1000);
        Backend.Connect();
        Fresh.Place(new DuckFetcher());
        var tile = Tile<PuzzleCollectionInstanceCtrl>(CollectionTiles.Puzzle, "duck");

        Frames.Until(() => cutOff, what: "the game to go offline");
        // Leaves the failed download time to reach the tile, which must still show that it is
        // loading.
        Frames.Wait(2);
        Assert.True(tile.loadingContainer!.Active);

        // The network has to be back before the new fetcher is placed, because placing it starts
        // the next pass.
        Http.Reachability = Reachability.LocalNetwork;
        Fresh.Place(new DuckFetcher());
        Frames.Until(() => !tile.loadingContainer!.Active, what: "the tile to stop loading");

        Assert.All(tile.puzzleMaskImages, mask => Assert.NotNull(mask.Sprite));
    }

    /// <summary>
    /// ServiceUnavailable and Crawl spoil the server's answer. FullCache leaves the answer alone
    /// and fails on the device, where the cache may hold no bundles.
    /// </summary>
    public enum Passing { ServiceUnavailable, Crawl, FullCache }

    /// <summary>
    /// A bundle that failed for a reason that passes is no refusal: the tile in view goes on waiting, and shows the picture when a later
    /// pass hands the bundle over; a tile shown again, as when the collection is closed and opened, asks for it itself.
    /// </summary>
    [FreshTheory]
    [InlineData(Passing.ServiceUnavailable, false)]
    [InlineData(Passing.Crawl, false)]
    [InlineData(Passing.FullCache, false)]
    [InlineData(Passing.ServiceUnavailable, true)]
    [InlineData(Passing.FullCache, true)]
    public void A_tile_whose_bundle_failed_for_a_passing_reason_shows_its_picture_once_it_comes(Passing failure, bool shownAgain)
    {
        // Registered for the 503 and the full cache; the crawl case expects no such error.
        if (failure != Passing.Crawl) Fresh.ExpectError("Failed to load asset bundle data");
        var failing = true;
        Backend.Server.Spoil = (request, answer, cancellation) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            // Once failing is cleared the hook passes the answers through, so the same server
            // recovers without being connected again.
            if (!failing || !path.Contains("/puzzle-duck") || path.EndsWith(".manifest")) return Task.FromResult(answer);

            // A crawl keeps the genuine status code and swaps the body for a Dribble, so the
            // trouble shows while the body is read and not in the response's status.
            return Task.FromResult(failure switch
            {
                Passing.ServiceUnavailable => new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable),
                Passing.Crawl => new HttpResponseMessage(answer.StatusCode) { Content = new StreamContent(new Dribble(long.MaxValue, 1000, piece: 1)) },
                _ => answer,
            });
        };
        // The limit is static, so its value is kept here and put back before the retry. Left at 0,
        // it would fail the FullCache retry too.
        var room = BundleCache.MostBundles;
        if (failure == Passing.FullCache) BundleCache.MostBundles = 0;
        Progress.SetPuzzleUnlockValue(1000);
        Backend.Connect();
        var pass = Fresh.Place(new DuckFetcher());
        var tile = Tile<PuzzleCollectionInstanceCtrl>(CollectionTiles.Puzzle, "duck");

        // A pass finishes even when its bundle failed, which makes Finished a sign that the
        // attempt is over and not that the picture arrived.
        Frames.Until(() => pass.Finished, what: "the pass to give the bundle up");
        Frames.Step(2);
        Assert.True(tile.loadingContainer!.Active, "A bundle that may yet come was shown as missing.");

        (failing, BundleCache.MostBundles) = (false, room);
        // With shownAgain no new fetcher is placed, so the picture can come from the tile's own
        // request alone. Otherwise the tile stays in view and a second pass has to hand it the
        // bundle.
        if (shownAgain)
        {
            tile.Node.Parent!.Hide();
            tile.Node.Parent.Show();
        }
        else
        {
            Fresh.Place(new DuckFetcher());
        }

        Frames.Until(() => !tile.loadingContainer!.Active, what: "the tile to stop loading");
        Assert.All(tile.puzzleMaskImages, mask => Assert.NotNull(mask.Sprite));
    }

    /// <summary>
    /// The castle has 16 pieces and starts with 4 unlocked. Three landings of 1 give 7, and 20 more
    /// would give 27, which is held at 16.
    /// </summary>
    [FreshFact]
    public void A_grand_prize_counts_its_landings_but_never_past_its_pieces()
    {
        foreach (var piece in new[] { "01", "02", "03", "04" }) Progress.UnlockPuzzlePiece("castle", $"castle-{piece}");
        var tile = Tile<GrandPrizePuzzleCollectionInstanceCtrl>(CollectionTiles.GrandPrize, "castle");
        Assert.Equal(("4/16", 4), (tile.progressText!.Text, tile.progressBar!.CurrentAmount));

        for (var i = 0; i < 3; i++) tile.OnProgressAdded(1);
        Assert.Equal(("7/16", 7), (tile.progressText.Text, tile.progressBar.CurrentAmount));

        tile.OnProgressAdded(20);
        Assert.Equal("16/16", tile.progressText.Text);
    }

    [FreshFact]
    public void The_backing_grid_is_as_fine_as_the_puzzle_has_rows()
    {
        // The grid is replaced on the puzzle before the tile is configured with it. Eight rows
        // must give 6.4, within 0.001.
        var puzzle = GetPuzzleQry.Execute("duck")!;
        puzzle.gridSize = new PuzzleGrid { rows = 8, cols = 8 };

        var tile = Tile<PuzzleCollectionInstanceCtrl>(CollectionTiles.Puzzle, "duck");

        Assert.Equal(6.4f, tile.GridBackingImagePpu, 0.001f);
    }

    [FreshFact]
    public void A_finished_picture_fades_in_over_the_progress_without_a_flash_or_a_bare_well()
    {
        Progress.SetPuzzleUnlockValue(1000);
        var tile = Tile<PuzzleCollectionInstanceCtrl>(CollectionTiles.Puzzle, "duck");
        var (progress, complete) = (tile.puzzleProgressPreview!, tile.puzzleCompletePreview!);

        tile.PlayPuzzleCompleteSequence();
        // One sample per frame: the finished picture's alpha, taken as 0 while that picture is
        // inactive, and whether the progress picture is active.
        List<(float Finished, bool Progress)> frames = [];
        for (var frame = 0; frame < 60; frame++)
        {
            Frames.Step();
            frames.Add((complete.Active ? complete.Alpha : 0, progress.Active));
        }

        var finished = frames.Select(frame => frame.Finished).ToList();
        // A sorted copy equal to the list means that the alpha does not drop from one frame to the
        // next. A flash, such as 1, 0, 0.2, would differ from its sorted copy.
        Assert.Equal(finished.Order(), finished);
        Assert.Equal(1, finished[^1]);
        // The progress picture must stay until the finished one is fully opaque, or the empty well
        // would show through. By the last of the 60 frames it has to be gone.
        Assert.All(frames.Where(frame => frame.Finished < 1), frame => Assert.True(frame.Progress));
        Assert.False(frames[^1].Progress);
    }

    /// <summary>
    /// The puzzle template yields a node without the tile component, while the grand prize template
    /// is intact. The error is logged, no puzzle instance is kept, and both grand prizes are still
    /// created.
    /// </summary>
    [FreshFact]
    public void A_template_without_its_tile_is_logged_and_left_out()
    {
        Fresh.ExpectError("[IQPuzzleCollectionScreenCtrl]-[CreatePuzzle] Empty does not have a PuzzleCollectionInstanceCtrl component.");
        var view = new ObservableScrollRect { Content = new Row(), Horizontal = true };
        var snapping = new SnappingScrollCtrl { scrollRect = view, tweenableScrollRectCtrl = new TweenableScrollRectCtrl() };
        var ctrl = new IQPuzzleCollectionScreenCtrl
        {
            grandPrizeCollectionContainer = view.Content,
            grandPrizeTemplate = CollectionTiles.GrandPrize,
            grandPrizeSnappingScrollCtrl = snapping,
            puzzleCollectionContainer = new Node("Tiles"),
            puzzleTemplate = () => new Node("Empty"),
        };
        Fresh.Place(view.Sized(1000, 600).With(snapping.tweenableScrollRectCtrl, snapping, ctrl));
        Frames.Step(2);

        Assert.Empty(ctrl.puzzleInstances);
        Assert.Equal(2, ctrl.grandPrizeInstances.Count);
    }

    [FreshTheory]
    [InlineData("duck", true, "cactus")]
    [InlineData("duck", false, "strawberry")]
    [InlineData("cactus", true, "strawberry")]
    public void Cycling_steps_to_the_next_unlocked_puzzle_and_wraps_round(string open, bool forward, string opened)
    {
        // Strawberry, duck, ladybird, snail, sailboat, kitten, cactus… with only the first, the second and the seventh unlocked.
        foreach (var puzzle in GetAllPuzzlesQry.Execute()!) puzzle.unlockValue = puzzle.Id is "strawberry" or "duck" or "cactus" ? 0 : 100;
        // Without this flag the control treats the opening as part of the first time flow and
        // keeps no current puzzle, so there would be nothing to step from.
        Progress.Ftue.puzzleOpenedFirstTime = true;
        var (previous, next) = (new Button("Previous"), new Button("Next"));
        var ctrl = new PuzzleCyclingCtrl { cyclePreviousPuzzleButtons = [previous], cycleNextPuzzleButtons = [next], puzzleAmountTexts = [new Label()] };
        Fresh.Place(new Node("Cycling") { ctrl, previous, next });

        // The control learns its position from this event, so it comes after the control is placed
        // and before the step. From duck, forward skips four locked puzzles to cactus; from
        // cactus, forward wraps to strawberry.
        IQPuzzleEvents.PuzzleOpened?.Invoke(open);
        if (forward) ctrl.CycleNextPuzzle();
        else ctrl.CyclePreviousPuzzle();

        Assert.Equal(opened, PuzzleGameState.GetConfig()?.Id);
        Assert.False(next.Interactable);
        // The index counts from zero and the label from one. The total stays 12 although three
        // puzzles are unlocked.
        Assert.Equal($"{ctrl.currentPuzzleIndex + 1}/12", ctrl.puzzleAmountTexts[0].Text);
    }

    [FreshFact]
    public void Cycling_hides_for_the_first_time_flow_and_for_a_lone_grand_prize()
    {
        var controls = new Node("Controls");
        var ctrl = new PuzzleCyclingCtrl { cyclingContainers = [controls] };
        Fresh.Place(new Node("Cycling") { ctrl, controls });

        // During the first time flow the event is ignored: the current id stays empty and the
        // controls are hidden. The same event shows them once the flag below is set.
        IQPuzzleEvents.PuzzleOpened?.Invoke("strawberry");
        Assert.Equal(("", false), (ctrl.currentPuzzleID, controls.Active));

        Progress.Ftue.puzzleOpenedFirstTime = true;
        IQPuzzleEvents.PuzzleOpened?.Invoke("strawberry");
        Assert.True(controls.Active);

        // The castle is a grand prize, so opening it hides controls that were visible a moment
        // before.
        IQPuzzleEvents.PuzzleOpened?.Invoke("castle");
        Assert.False(controls.Active);
    }

    [FreshFact]
    public void The_lobby_dot_follows_new_pieces_of_ordinary_puzzles_and_not_of_grand_prizes()
    {
        // Clears what would light the dot from the start, so that a later change can come from the
        // pieces unlocked below.
        foreach (var entry in Progress.IQPuzzleProgressionDataModel.puzzleProgressions) (entry.NewPieces, entry.SeenBefore) = (false, true);
        var dot = new Node("Dot");
        Fresh.Place(new Node("Button") { new IQPuzzleCollectionNotificationCtrl { notificationObject = dot }, dot });
        Frames.Step(1);
        Assert.False(dot.Active);

        Progress.UnlockPuzzlePiece("castle", "castle-01");
        // Closing the collection is the moment at which the dot is worked out again; unlocking a
        // piece is followed by this event in both steps.
        IQPuzzleEvents.PuzzleCollectionClosed?.Invoke();
        Assert.False(dot.Active);

        Progress.UnlockPuzzlePiece("duck", "duck-01");
        IQPuzzleEvents.PuzzleCollectionClosed?.Invoke();
        Assert.True(dot.Active);
    }

    [FreshTheory]
    [InlineData(true, true, true, true, true)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, true, false, false)]
    public void The_game_dots_show_what_the_chest_opened_in_the_game_asks_for(bool inGame, bool settings, bool home, bool gearDot, bool homeDot)
    {
        // A dot needs a game in progress and its own setting. Switching settings off darkens the
        // gear alone, and outside a game both stay dark even with both settings on. The return
        // notification is active in all three cases.
        var badges = GetIQPuzzleConfigQry.Execute()!.breadcrumbConfigDataModel!;
        (badges.settingsBreadcrumb, badges.homeBreadcrumb) = (settings, home);
        Progress.SetReturnToLobbyNotificationActive(true);
        GameStates.GameMode = inGame ? GameModes.Classic : GameModes.None;
        var (gear, homeButton) = (new Node("Gear"), new Node("Home"));

        Fresh.Place(new Node("Game") { new IQPuzzleSettingsCollectionNotificationCtrl { settingsNotification = gear, homeButtonNotification = homeButton }, gear, homeButton });
        Frames.Step(1);

        Assert.Equal((gearDot, homeDot), (gear.Active, homeButton.Active));
    }

    [FreshFact]
    public void The_lobby_ends_the_return_to_lobby_dot()
    {
        Progress.SetReturnToLobbyNotificationActive(true);

        // Placing the lobby's control is enough to clear the stored flag, even with no
        // notification object assigned.
        Fresh.Place(new Node("Button") { new IQPuzzleCollectionNotificationCtrl() });
        Frames.Step(1);

        Assert.False(Progress.IQPuzzleProgressionDataModel.returnToLobbyBreadcrumbActive);
    }

    /// <summary>Fetches the duck's bundle, as the lobby fetches every puzzle's.</summary>
    sealed class DuckFetcher : VisualDataAssetBundleDownloadCtrl
    {
        /// <summary>
        /// Set at the end of a pass whether the bundle came, was refused or failed, so tests wait
        /// on it and then check the tile.
        /// </summary>
        public bool Finished { get; private set; }

        /// <summary>
        /// Left empty so that game events cannot start a pass; in these tests a pass begins by
        /// placing the fetcher.
        /// </summary>
        protected override void SubscribeActions() { }

        protected override void UnsubscribeActions() { }

        protected override List<string> GatherAssetBundleIds() => ["puzzle-duck"];

        protected override void OnAssetsFinishedDownloading() => Finished = true;
    }
}
